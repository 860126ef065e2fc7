/*
 * Asks for a rating and, after three seconds, also offers a way out. The three rating buttons
 * share Rate, which raises OnZoneRated with the stored zone index, so SetZoneIndex has to run
 * before the player can tap. OnEnabled starts the wait afresh each time the screen is shown.
 */
using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>Asks how hard a zone is. Its blocker stays on, so it must lie behind the buttons.</summary>
public sealed class CL_UIGroup_RateChallenge : UIGroup
{
    private const float NotNowDelay = 3;

    [Authored] private Button rateEasyButton = null!;
    [Authored] private Button rateHardButton = null!;
    [Authored] private Button ratePerfectButton = null!;
    [Authored] private Button notNowButton = null!;
    [Authored] private SceneObject notNowParent = null!;

    private double _timer;
    private bool _isCounting;
    private int _zoneIndex;

    protected override bool KeepsBlockerOn => true;

    public void SetZoneIndex(int zone) => _zoneIndex = zone;

    protected override void OnCreated()
    {
        base.OnCreated();
        rateEasyButton.OnClick.Add(Rate);
        rateHardButton.OnClick.Add(Rate);
        ratePerfectButton.OnClick.Add(Rate);
        notNowButton.OnClick.Add(CloseNow);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetRaycastBlockerActivation(true);
        (_timer, _isCounting) = (0, true);
        notNowParent.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_isCounting)
        {
            _timer += Time.Delta;
            // Once the delay has passed the flag turns false, the next line shows the button in
            // the same frame, and later frames skip this block.
            _isCounting = !Countdown.HasPassed(_timer, NotNowDelay);
            notNowParent.SetActive(!_isCounting);
        }
    }

    private void Rate()
    {
        ChallengeLevelEvents.OnZoneRated?.Invoke(_zoneIndex);
        CloseWithDefaultDelay();
    }
}
