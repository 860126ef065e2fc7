/*
 * Shows the icon and title of one reward with confetti and three sounds. Init supplies the reward,
 * while OnEnabled starts the effects and hooks up the button; OnDisabled undoes the hook and the
 * confetti, so both are fresh at the next showing.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.FeedTheKitty;
using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>Presents something that was found for the kitten. No challenge level gives such a reward at present.</summary>
public sealed class CL_UIGroup_RewardUnlocked : UIGroup
{
    private const int TitleRefreshes = 10;
    private const float TitleRefreshInterval = 0.1f;

    [Authored] private SceneObject _goRewardConfetti = null!;
    [Authored] private Label _txtRewardTitle = null!;
    [Authored] private Image _imgRewardIconFG = null!;
    [Authored] private DefinitionRef<SfxDefinition> sfx_Applaud;
    [Authored] private DefinitionRef<SfxDefinition> sfx_Confetti;
    [Authored] private DefinitionRef<SfxDefinition> sfx_Bonus;

    private CLRewardBaseDataSO _rewardBaseData = null!;

    [Authored] public Button btnNext { get; private set; } = null!;

    public void Init(CLRewardBaseDataSO reward)
    {
        _rewardBaseData = reward;
        _imgRewardIconFG.Sprite = reward.icon;
        // Writes the title ten times, at 0, 0.1 and so on up to 0.9 seconds. Each write looks the
        // term up anew, so a translation that changes in that time still reaches the label.
        for (int i = 0; i < TitleRefreshes; i++)
        {
            CallAfterRealTime(i * TitleRefreshInterval, () => _txtRewardTitle.Text = Localization.Get(_rewardBaseData.FoundTerm));
        }

        // Without a running FeedTheKitty_UIManager the request is simply dropped.
        FeedTheKitty_UIManager.InstanceOrNull?.uiPage_Main.RequestShowingOnboardingFinger();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        btnNext.OnClick.Add(CloseNow);
        _goRewardConfetti.SetActive(true);
        AudioManager.Instance.PlaySfx(sfx_Applaud);
        AudioManager.Instance.PlaySfx(sfx_Confetti);
        AudioManager.Instance.PlaySfx(sfx_Bonus);
    }

    protected override void OnDisabled()
    {
        btnNext.OnClick.Remove(CloseNow);
        _goRewardConfetti.SetActive(false);
        base.OnDisabled();
    }
}
