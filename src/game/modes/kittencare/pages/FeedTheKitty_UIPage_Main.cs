/*
 * Keeps the kitten button in step with the database and opens either the feeding page or the
 * trapped kitten's page when it is tapped. OnEnabled draws everything once and subscribes to bag,
 * happiness and feeding panel events, whose handlers then refresh just the parts concerned;
 * OnDisabled undoes this and clears the animation flags. Those flags decide which trigger
 * UpdateButtonAnimation may send, so that routine refreshes do not cut off the first-time glow or
 * restart the shake.
 */
using Korvel.Notifiers;
using Quenmoor.Game;
using Quenmoor.Persistence;
using Quenmoor.UI;

namespace Quenmoor.FeedTheKitty;

/// <summary>The kitten button at a level's entrance: locked before the rescue, and afterwards the way into the kitten's room.</summary>
public sealed class FeedTheKitty_UIPage_Main : AKittyPortraitPage
{
    private const int HintRefreshCount = 10;
    private const float HintRefreshInterval = 0.1f;

    /// <summary>
    /// UpdateAvatar does nothing while the avatar is inactive, so it is tried again after these
    /// delays in seconds, over a longer stretch the first time.
    /// </summary>
    private static readonly float[] AvatarRefreshDelays = [0.1f, 0.3f];
    private static readonly float[] FirstAvatarRefreshDelays = [0.1f, 0.3f, 0.5f, 0.7f];

    [Authored] private RectTransform _btnFeedTheCat_OnboardingRectTr = null!;
    [Authored, Animates("Idle", "Shake", "IncomeAndGlow")] private Animator _animator_BtnFeedRoot = null!;
    [Authored, Animates("Income")] private Animator _animator_TxtUnlockHint = null!;
    [Authored] private Button _btnFeedTheCat = null!;
    [Authored] private SceneObject _go_Locked = null!;
    [Authored] private SceneObject _go_TxtUnlockHint = null!;
    [Authored] private SceneObject _go_OnboardingFinger = null!;
    [Authored] private Label _txtUnlockHint = null!;
    [Authored] private LocalizedString localizeStringEvent = null!;
    [Authored] private SceneObject noFoodToolTip = null!;

    /// <summary>Keeps the button's place free in the entrance's column.</summary>
    [Authored] private SceneObject _entranceSlot = null!;

    private bool _isFirstTimeButtonAnimActive;
    private bool _isShakeAnimActive;
    private bool _isFirstEnable = true;
    /// <summary>
    /// Remembers a request for the finger that came while the page was not active; the next
    /// OnEnabled uses it up.
    /// </summary>
    private bool _shouldShowOnboardingFingerOnShow;

    public Button BtnFeedTheCat => _btnFeedTheCat;

    public RectTransform BtnFeedTheCat_OnboardingRectTr => _btnFeedTheCat_OnboardingRectTr;

    private static FeedTheKitty_System KittenCare => FeedTheKitty_System.Instance;

    private static bool HasFoodToGive => Database.IsRescued && Database.CurrentBagCount > 0;

    public void ShowFirstTime()
    {
        // Must be set before Show, because enabling the page runs UpdateButtonAnimation, which
        // would otherwise send a trigger of its own ahead of the glow.
        _isFirstTimeButtonAnimActive = true;
        Show();
        _animator_BtnFeedRoot.SetTrigger("IncomeAndGlow");
        _animator_TxtUnlockHint.SetTrigger("Income");
        UpdateUnlockTipText();
    }

    public void UpdateAllUI()
    {
        _go_Locked.SetActive(!Database.IsRescued);
        _go_TxtUnlockHint.SetActive(!Database.IsRescued);
        UpdateAvatar();
        UpdateBadges();
        UpdateButtonAnimation();
        UpdateBarFrame();
    }

    /// <summary>
    /// Writes the hint now and nine more times, 0.1 to 0.9 seconds later, so a level number or text
    /// that arrives within that time still gets shown.
    /// </summary>
    public void UpdateUnlockTipText()
    {
        RefreshUnlockHint();
        for (int i = 1; i < HintRefreshCount; i++)
        {
            CallAfterRealTime(i * HintRefreshInterval, RefreshUnlockHint);
        }
    }

    public void OnBtnFeedClick()
    {
        if (Database.IsRescued)
        {
            KittenCare.TryOpenUI_Feeding();
        }
        else
        {
            KittenCare.TryOpenUI_TrappedKitty(true);
        }

        // The first tap ends the glow; from then on UpdateButtonAnimation is free to choose the
        // animation again.
        if (_isFirstTimeButtonAnimActive)
        {
            _isFirstTimeButtonAnimActive = false;
            _animator_BtnFeedRoot.SetTrigger("Idle");
        }

        SetIsOnboardingFingerVisible(false);
    }

    /// <summary>
    /// An active page shows the finger at once and leaves nothing pending. An inactive one keeps
    /// the finger hidden and defers it to the next OnEnabled.
    /// </summary>
    public void RequestShowingOnboardingFinger()
    {
        _shouldShowOnboardingFingerOnShow = !IsActiveAndEnabled;
        SetIsOnboardingFingerVisible(IsActiveAndEnabled);
    }

    public void SetIsOnboardingFingerVisible(bool isVisible) => _go_OnboardingFinger.SetActive(isVisible);

    protected override void OnCreated()
    {
        base.OnCreated();
        _btnFeedTheCat.OnClick.Add(OnBtnFeedClick);
    }

    protected override void OnEnabled()
    {
        // Outside kitten care the page switches itself off before it takes its slot or subscribes.
        // OnDisabled can still run after this, as removing a handler that was never added has no
        // effect.
        if (!KittenCare.IsActive)
        {
            Owner.SetActive(false);
            return;
        }

        base.OnEnabled();
        _entranceSlot.SetActive(true);
        UpdateAllUI();
        Database.OnEventCurrentBagCountChanged += HandleBagCountChanged;
        Database.OnEventHappinessValueChange += HandleHappinessChanged;
        FeedTheKittyEvents.OnFeedingPanelHide += UpdateAllUI;
        FeedTheKittyEvents.OnFeedingPanelShow += CloseNow;
        foreach (float delay in _isFirstEnable ? FirstAvatarRefreshDelays : AvatarRefreshDelays)
        {
            CallAfterRealTime(delay, UpdateAvatar);
        }

        _isFirstEnable = false;
        UpdateUnlockTipText();
        SetIsOnboardingFingerVisible(_shouldShowOnboardingFingerOnShow);
        _shouldShowOnboardingFingerOnShow = false;

        // An index against a number: this is the level after the rescue.
        noFoodToolTip.SetActive(GameController.Instance.NormalLevelController.CurrentLevelIndex == Database.KittyRescueLevelNum);
    }

    /// <summary>The button is drawn over its slot, so it goes down with the column where that makes way for the exit.</summary>
    protected override void OnLateFrame()
    {
        float lowering = _entranceSlot.Parent?.Get<ColumnClearOfTheExit>()?.Lowering ?? 0;
        // Written only when it differs, to leave the layout alone on most frames. A lowering of
        // 120 puts the button at -120; without the column component it rests at 0.
        if (RectTransform.AnchoredPosition.Y != -lowering)
        {
            RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = -lowering };
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _entranceSlot.OrNull()?.SetActive(false);
        // The database may already be gone at this point, for example during a scene's teardown,
        // and then there is nothing to unsubscribe from.
        if (FeedTheKittyDatabase.InstanceOrNull is { } database)
        {
            database.OnEventCurrentBagCountChanged -= HandleBagCountChanged;
            database.OnEventHappinessValueChange -= HandleHappinessChanged;
        }

        FeedTheKittyEvents.OnFeedingPanelHide -= UpdateAllUI;
        FeedTheKittyEvents.OnFeedingPanelShow -= CloseNow;
        _isFirstTimeButtonAnimActive = false;
        // Cleared so that the next OnEnabled sends a trigger again, even if the kitten was hungry
        // when the page went away.
        _isShakeAnimActive = false;
        SetIsOnboardingFingerVisible(false);
    }

    /// <summary>
    /// The feeding badge needs a rescued kitten, at least one bag and a mood below VeryHappy. Two
    /// bags and a Happy kitten add it; using up the bags or reaching VeryHappy removes it at the
    /// next change.
    /// </summary>
    private static void UpdateBadges()
    {
        if (HasFoodToGive && Database.Mood != EFeedTheCat_AvatarState.VeryHappy)
        {
            NotifierController.AddNotifier(ENotifierCategory.FeedTheKitty, KittenCare.FeedingNotifierData);
        }
        else
        {
            NotifierController.RemoveNotifier(ENotifierCategory.FeedTheKitty, KittenCare.FeedingNotifierData);
        }

        // This badge is only added here; completing the petting onboarding merely stops it from
        // being added again.
        if (Database.IsRescued && !SaveGameSystem.Data.isKittyPettingOnboardingComplete)
        {
            NotifierController.AddNotifier(ENotifierCategory.FeedTheKitty, KittenCare.PettingOnboardingNotifierData);
        }
    }

    private void RefreshUnlockHint() => _txtUnlockHint.Text = localizeStringEvent.Set("_LVL_", Database.KittyRescueLevelNum).Text;

    private void HandleBagCountChanged(int count)
    {
        UpdateBadges();
        UpdateButtonAnimation();
        UpdateAvatar();
    }

    /// <summary>
    /// The new value comes first, the old one second. Badges, animation and frame follow every
    /// change.
    /// </summary>
    private void HandleHappinessChanged(float newValue, float oldValue)
    {
        UpdateBadges();
        UpdateButtonAnimation();
        UpdateBarFrame();
        // The portrait is set again only when the change crosses from one mood into another, so
        // small steps within a mood leave it undisturbed.
        if (FeedTheKittyDatabase.GetAvatarStateFromRatio(oldValue) != FeedTheKittyDatabase.GetAvatarStateFromRatio(newValue))
        {
            UpdateAvatar();
        }
    }

    private void UpdateButtonAnimation()
    {
        if (_isFirstTimeButtonAnimActive)
        {
            return;
        }

        // Hungry here means that happiness has run out and there is a bag to give; without food
        // the button does not ask for attention.
        bool isHungry = HasFoodToGive && Database.HappinessValue <= 0;
        // While the shake is already marked as running, no trigger is sent, so repeated updates do
        // not start it over.
        if (!_isShakeAnimActive)
        {
            _animator_BtnFeedRoot.SetTrigger(isHungry ? "Shake" : "Idle");
        }

        _isShakeAnimActive = isHungry;
    }
}
