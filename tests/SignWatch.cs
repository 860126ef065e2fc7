using Quenmoor.Areas;
using Quenmoor.Cannons;
using Quenmoor.Game;
using Quenmoor.Game.Onboarding;
using Quenmoor.Guards;
using Quenmoor.Objects.Player;
using Quenmoor.Pickups;
using Quenmoor.Traps;

namespace Plumfall.Tests;

/// <summary>
/// Looks at a running level once a frame and notes the tutorial signs and pointers that hide a danger, the way out, a hiding place
/// or a pickup, that hide the cat for longer than a moment, that stay up after the cat has been where they point and gone on, or
/// that the hint to drag lies over.
/// </summary>
public sealed class SignWatch
{
    /// <summary>A sign hides a thing when it lies over this share of the thing's picture, or of a square piece of it.</summary>
    internal const float HiddenShare = 0.2f;

    private const double LongestCatCover = 0.5;

    /// <summary>The green mat that the cat steers to; the arch over it shows where it is.</summary>
    private const string ExitMat = "Arch/Mat";

    /// <summary>Within the ring round the spot, and well away from it.</summary>
    private const float There = 0.8f;
    private const float GoneOn = 3;

    /// <summary>The next step may need a moment to take a sign down, after a teleport say.</summary>
    private const double Grace = 0.5;

    private readonly Dictionary<InWorldUI_Item, double> _catCoveredSince = [];
    private readonly HashSet<InWorldUI_Item> _visited = [];
    private readonly Dictionary<InWorldUI_Item, double> _goneOnSince = [];
    private bool _isRunning;
    private readonly SortedSet<string> _problems = [];

    public IReadOnlyCollection<string> Problems => _problems;

    public void Look()
    {
        if (GameController.Instance is not { IsLevelRunningNormally: true } || Camera.Main is not { } camera)
        {
            EndLevel();
            return;
        }

        _isRunning = true;
        List<InWorldUI_Item> signs = Scenes.FindAll<InWorldUI_Item>();
        _visited.RemoveWhere(sign => !sign.IsShown);
        _goneOnSince.Keys.Where(sign => !sign.IsShown).ToList().ForEach(sign => _goneOnSince.Remove(sign));
        foreach (InWorldUI_Item sign in signs.Where(sign => sign.IsShown))
        {
            List<Rect> covers = [.. sign.Owner.GetAllInChildren<Image>().Select(image => image.RectTransform.ScreenRect)];
            LookForDangers(sign, covers, camera);
            LookForTheCat(sign, covers, camera);
            LookForAVisit(sign);
            LookForTheHint(sign, covers);
        }
    }

    /// <summary>The hint to drag, its track and its hand, shown until the first move, leave a sign's words to be read.</summary>
    private void LookForTheHint(InWorldUI_Item sign, List<Rect> covers)
    {
        SceneObject hint = GameController.Instance.UiManager.obj_OnboardingFingerMove;
        if (!hint.IsActiveInHierarchy)
        {
            return;
        }

        IEnumerable<Rect> parts = hint.GetAllInChildren<Graphic>().Where(part => part.IsActiveAndEnabled)
            .Select(part => part.RectTransform.ScreenRect);
        if (parts.Any(part => covers.Any(cover => !cover.Intersect(part).IsEmpty)))
        {
            _problems.Add($"the hint to drag lies over '{sign.Owner.Name}'");
        }
    }

    private void LookForAVisit(InWorldUI_Item sign)
    {
        Vector3 spot = (sign.Owner.Find("Spot")?.Transform ?? sign.Transform).Position;
        float distance = Vector3.Distance(spot, Player.Instance.Transform.Position with { Y = spot.Y });
        if (distance < There)
        {
            _visited.Add(sign);
        }
        else if (distance > GoneOn && _visited.Contains(sign))
        {
            _goneOnSince.TryAdd(sign, Time.Elapsed);
        }

        if (_goneOnSince.TryGetValue(sign, out double since) && Time.Elapsed - since > Grace)
        {
            StaysUp(sign);
        }
    }

    /// <summary>A sign that still points where the cat has been when the level ends stayed up too long.</summary>
    private void EndLevel()
    {
        if (_isRunning)
        {
            _isRunning = false;
            _goneOnSince.Keys.Where(sign => sign.IsShown).ToList().ForEach(StaysUp);
        }
    }

    private void StaysUp(InWorldUI_Item sign) => _problems.Add($"'{sign.Owner.Name}' stays up after the cat has been there");

    private void LookForDangers(InWorldUI_Item sign, List<Rect> covers, Camera camera)
    {
        foreach ((string name, _) in MustStayInSight().Where(danger => Hides(covers, ScreenPicture.Of(danger.Thing, camera))))
        {
            _problems.Add($"'{sign.Owner.Name}' hides {name}");
        }
    }

    /// <summary>
    /// What the player must see to get through: the traps that catch, shoot, bar or shock the cat, the way out, the hiding places
    /// and what there is to take up. A laser that has been switched off is off for good, and no longer matters.
    /// </summary>
    private static IEnumerable<(string Name, SceneObject Thing)> MustStayInSight()
    {
        IEnumerable<Component> dangers = Scenes.FindAll<Police>().Where(guard => !guard.IsDead)
            .Concat<Component>(Scenes.FindAll<AutomaticGun>())
            .Concat(Scenes.FindAll<LaserWall>().Where(laser => laser.IsActive))
            .Concat(Scenes.FindAll<Electricity>());
        foreach (Component danger in dangers)
        {
            yield return (danger.Owner.Name, danger.Owner);
        }

        foreach (LevelSuccessArea goal in Scenes.FindAll<LevelSuccessArea>())
        {
            yield return ("the exit", goal.Owner);
            yield return ("the exit's mat", goal.Owner.Find(ExitMat) ?? throw new InvalidOperationException($"The exit has no {ExitMat}."));
        }

        foreach (Cabinet cabinet in Scenes.FindAll<Cabinet>())
        {
            yield return ($"the hiding place {cabinet.Owner.Name}", cabinet.Owner);
        }

        foreach (SceneObject pickup in LevelPickups.Lying())
        {
            yield return ($"the pickup {pickup.Name}", pickup);
        }
    }

    private void LookForTheCat(InWorldUI_Item sign, List<Rect> covers, Camera camera)
    {
        if (!Hides(covers, ScreenPicture.Of(Player.Instance.Owner, camera)))
        {
            _catCoveredSince.Remove(sign);
            return;
        }

        _catCoveredSince.TryAdd(sign, Time.Elapsed);
        if (Time.Elapsed - _catCoveredSince[sign] > LongestCatCover)
        {
            _problems.Add($"'{sign.Owner.Name}' hides the cat");
        }
    }

    /// <summary>
    /// Whether the covers lie over a share of the picture, or of a square piece of it as wide as the picture is narrow: a sign over
    /// the end of a laser, a floor or the exit hides its post or its edge, however long the rest.
    /// </summary>
    internal static bool Hides(List<Rect> covers, Rect picture)
    {
        float side = Math.Min(picture.Width, picture.Height);
        return side > 0 && covers.Select(picture.Intersect).Any(part =>
            !part.IsEmpty && Math.Min(part.Width, side) * Math.Min(part.Height, side) >= HiddenShare * side * side);
    }
}
