/*
 * Refreshes the continue button about once a second from the controller's connection state. A
 * click asks the controller for a full check, which reports a changed state to its listeners. A
 * missing button is logged once and then skipped.
 */
namespace Korvel;

/// <summary>The base of the no-internet views: their continue button works only while there is a network.</summary>
public abstract class NoInternetDetailBaseClass : Component
{
    private const float RepeatRateInterval = 1;

    [Authored] protected Button? continueButton;

    /// <summary>
    /// Starting at -1 lets the first frame refresh at once: 0 - (-1) &gt;= 1.
    /// </summary>
    private double _lastCheckTime = -RepeatRateInterval;

    public void OnContinueClicked() => InternetConnectionController.Instance.CheckInternetConnection();

    protected override void OnFirstFrame()
    {
        if (continueButton == null)
        {
            KorvelLogger.Log(GetType().Name, "Pls Assign the Continue button", AdLogType.Error);
        }
    }

    protected override void OnFrame()
    {
        if (continueButton != null && Time.RealElapsed - _lastCheckTime >= RepeatRateInterval)
        {
            _lastCheckTime = Time.RealElapsed;
            continueButton.Interactable = InternetConnectionController.Instance.IsInternetConnected();
        }
    }
}
