using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Playtest;

/// <summary>Gets from any screen back into a level as an impatient player would: declining what can be declined.</summary>
/// <param name="session">The running game.</param>
/// <param name="wishes">Controls to take whenever they are offered, for a keener player.</param>
public sealed class Usher(PlaySession session, params string[] wishes)
{
    private const double Patience = 90;
    private const double TapInterval = 0.35;

    // A popup may open some frames after its level has loaded.
    private const double QuietSeconds = 0.4;

    /// <summary>Captions and control names, from the most to the least wanted.</summary>
    private static readonly string[] WaysOn =
    [
        "Retry", "Continue", "Next", "No thanks", "Not now", "OK", "Got it*", "Equip", "Claim",
        "Close", "CloseSubscription", "CancelPurchase", "Back",
        "HalloweenButton", "HelpKitten", "Feed", "NameIt", "Done", "RandomName",
    ];

    /// <summary>Whether a level runs and nothing lies between it and the finger.</summary>
    public static bool IsLevelOpen =>
        GameController.Instance is { IsLevelRunningNormally: true } && Player.Instance.IsAlive()
        && UiHitTest.NearestHandler<InputView>(UnderTheFinger) != null;

    private static SceneObject? UnderTheFinger => UiHitTest.TopmostAt(Pilot.StickCentre with { Y = Screen.Height - Pilot.StickCentre.Y });

    public void ReachLevel()
    {
        session.Boot();
        double end = Time.RealElapsed + Patience;
        for (double quiet = 0; quiet < QuietSeconds; quiet = IsLevelOpen ? quiet + TapInterval : 0)
        {
            if (Time.RealElapsed > end)
            {
                throw session.Failure("No way leads from this screen into a level.");
            }

            if (!IsLevelOpen && ChooseControl(session.Screen(), wishes) is { } control)
            {
                session.Tap(control);
            }

            session.Wait(TapInterval);
        }
    }

    internal static TapTarget? ChooseControl(ScreenView screen, params string[] wishes) =>
        wishes.Concat(WaysOn).Select(screen.Find).FirstOrDefault(target => target != null);
}
