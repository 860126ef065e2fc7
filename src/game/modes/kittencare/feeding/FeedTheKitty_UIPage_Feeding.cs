/*
 * Shows the kitten's bags, happiness, name and feed buttons from the database and keeps them in
 * step with it through events. OnCreated wires the buttons and the offer event for the page's
 * lifetime, while OnEnabled and OnDisabled add and remove the other handlers. The handlers refresh
 * the part concerned, and SetButtons applies one of three button modes. Meals, pettings and the
 * moving bar share the fields of this class: during a meal SetButtons and UpdateHappiness return
 * at once, and StopEating calls both when it is over.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.Tracking;
using Korvel.UI;
using Quenmoor.ChristmasSystem;
using Quenmoor.Events;
using Quenmoor.Persistence;
using Quenmoor.UI;

namespace Quenmoor.FeedTheKitty;

/// <summary>The page over the kitten's room, on which it is fed and petted.</summary>
public sealed partial class FeedTheKitty_UIPage_Feeding : UIGroup
{
    private const float FeedButtonBlinkDelay = 0.2f;

    [Authored] private Button _btnNext = null!;
    [Authored] private Button _btnFeed = null!;
    [Authored] private Button _btnFeedRewarded = null!;
    [Authored] private Button playButton = null!;
    [Authored] private Button disabledFeedButton = null!;
    [Authored] private KittyFoodBagUI _kittyFoodBagUI = null!;
    [Authored] private KittyFoodBagUI _kittyDisabledFoodBagUI = null!;
    [Authored] private KittyFoodBagUI _kittyDisabledFoodBagCenteredUI = null!;
    [Authored] private RectTransform _btnFeedRectTr = null!;
    [Authored] private SceneObject _btnFeedDisabledRoot = null!;
    [Authored] private SceneObject _goTxtTitle = null!;
    [Authored] private SceneObject _goBtnFeed = null!;
    [Authored] private SceneObject _go_TxtComeBack = null!;
    [Authored] private SceneObject _go_ExclamationMark = null!;
    [Authored] private SceneObject _goBtnFeedRewarded = null!;
    [Authored, Animates("BlinkSuddle")] private Animator _animator_BtnFeed = null!;
    [Authored] private SceneObject eventBackground = null!;
    [Authored] private Label kittyNameText = null!;
    [Authored] private SceneObject namingContainer = null!;
    [Authored] private FeedingBar feedingBar = null!;
    [Authored] private SceneObject playButtonObject = null!;
    [Authored] private SceneObject disabledFeedObject = null!;
    [Authored] private SceneObject disabledFeedCenterObject = null!;
    [Authored] private DefinitionRef<AOfferDefinition> _divizozCareBundleOffer;
    [Authored] private ParticleEmitter _offerCompleteParticle = null!;

    /// <summary>
    /// True from opening the page with the feeding tutorial undone. The end of a meal then offers
    /// the petting tutorial, and the first completed petting clears it and shows the come-back
    /// text.
    /// </summary>
    private bool _shouldShowTutorialAfterFeeding;

    private enum ButtonMode { Feed, Rewarded, Disabled }

    public RectTransform BtnFeedRectTr => _btnFeedRectTr;

    private static FeedTheKitty_System KittenCare => FeedTheKitty_System.Instance;

    private static FeedTheKittyDatabase Database => FeedTheKittyDatabase.Instance;

    private static KittyRoomController Room => KittyRoomController.Instance;

    private static bool IsNamed => SaveGameSystem.Data.isKittyNamingOnboardingShown;

    /// <summary>
    /// The limit is inclusive: at exactly HighestHappyValue the title is still shown.
    /// </summary>
    private static bool WantsMore => Database.HappinessValue <= FeedTheKittyDatabase.HighestHappyValue;

    public override void Show()
    {
        base.Show();
        namingContainer.SetActive(IsNamed);
        InitFeedingBar();
        // Comes before SetButtons, because ChooseButtonMode treats a full kitten differently while
        // the tutorial runs.
        TryStartPettingTutorial();
        SetButtons();
    }

    public void OpenCareBundle() =>
        SystemProvider.Get<AutomaticDisplayOfferPopupSystem>()?.OpenPopup(_divizozCareBundleOffer, EventLocation.None);

    protected override void OnCreated()
    {
        base.OnCreated();
        _btnNext.OnClick.Add(HandleCloseClick);
        playButton.OnClick.Add(HandleCloseClick);
        _btnFeed.OnClick.Add(HandleFeedClick);
        _btnFeedRewarded.OnClick.Add(HandleRewardedFeedClick);
        disabledFeedButton.OnClick.Add(OpenCareBundle);
        // Held until the page is destroyed rather than disabled, so an offer bought while the page
        // is inactive is still taken in.
        DynamicOfferEvents.OnOfferBought += HandleOfferBought;
    }

    protected override void OnDestroying() => DynamicOfferEvents.OnOfferBought -= HandleOfferBought;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Remembered here, because the first click on a feed button may move FlowState on before
        // the meal ends.
        _shouldShowTutorialAfterFeeding = Database.FlowState < EFeedTheKittyFlowState.FeedingTutorialDone;
        _go_TxtComeBack.SetActive(false);
        UpdateNumbers();
        // UpdateNumbers has just set the mark, so the button blinks only for a rescued kitten that
        // wants more while there is a bag to give.
        if (_go_ExclamationMark.IsActive)
        {
            CallAfterRealTime(FeedButtonBlinkDelay, () => _animator_BtnFeed.SetTrigger("BlinkSuddle"));
        }

        Database.OnEventCurrentBagCountChanged += HandleBagCountChanged;
        Database.OnEventHappinessValueChange += HandleHappinessChanged;
        FeedTheKittyEvents.OnFeedingEnd += HandleFeedingEnd;
        FeedTheKittyEvents.OnPetInputPress += HandlePetInputPress;
        FeedTheKittyEvents.OnPetInputRelease += HandlePetInputRelease;
        FeedTheKittyEvents.OnPettingComplete += HandlePettingComplete;
        FeedTheKittyEvents.OnUpdatePettingHeartFill += SetPettingHeartFill;
        FeedTheKittyEvents.OnKittyNameSet += HandleKittyNameSet;
        eventBackground.SetActive(ChristmasController.Instance.IsChristmasEventActive());
        // The event tells of later names, so the present one is applied by hand.
        HandleKittyNameSet(KittenCare.GetKittyName());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        FeedTheKittyEvents.OnFeedingEnd -= HandleFeedingEnd;
        FeedTheKittyEvents.OnPetInputPress -= HandlePetInputPress;
        FeedTheKittyEvents.OnPetInputRelease -= HandlePetInputRelease;
        FeedTheKittyEvents.OnPettingComplete -= HandlePettingComplete;
        FeedTheKittyEvents.OnUpdatePettingHeartFill -= SetPettingHeartFill;
        FeedTheKittyEvents.OnKittyNameSet -= HandleKittyNameSet;
        _shouldShowTutorialAfterFeeding = false;
        // When the game shuts down the database may go first. Its events then need no
        // unsubscribing, and the refreshes below, which read it, are skipped.
        if (FeedTheKittyDatabase.InstanceOrNull is not { } database)
        {
            return;
        }

        database.OnEventCurrentBagCountChanged -= HandleBagCountChanged;
        database.OnEventHappinessValueChange -= HandleHappinessChanged;
        // Ends a meal cut off by closing, as OnFeedingEnd is no longer heard. Nothing is lost:
        // bags and happiness were booked when it began.
        StopEating();
        FeedTheKitty_UIManager.InstanceOrNull?.uiPage_Main.UpdateAllUI();
        UpdateExclamationMark();
    }

    private void InitFeedingBar() => feedingBar.Initialize(Database.HappinessValue, locked: !IsNamed);

    private void HandleCloseClick()
    {
        FeedTheKittyEvents.OnFeedingPanelHide?.Invoke();
        CloseNow();
        // A bar stopped on its way to full would otherwise leave the first full level unrecorded.
        AbandonHappinessBar();
        UIEvents.RaiseOnTutorialsShow();
    }

    /// <summary>
    /// The numbers and buttons are refreshed after whichever offer, since it may have changed the
    /// bags; the particles are for the care bundle alone.
    /// </summary>
    private void HandleOfferBought(AOfferDefinition offer, bool isRestored)
    {
        UpdateNumbers();
        SetButtons();
        if (offer.Id == _divizozCareBundleOffer.Id)
        {
            _offerCompleteParticle.Play();
        }
    }

    private void HandleKittyNameSet(string name)
    {
        namingContainer.SetActive(IsNamed);
        kittyNameText.Text = name;
        feedingBar.ToggleLock(false);
        SetButtons();
    }

    private void HandleBagCountChanged(int count)
    {
        // The count passed in is not used: UpdateBags and the mark read the database, which also
        // serves callers that have no count.
        UpdateBags();
        UpdateExclamationMark();
    }

    private void HandleHappinessChanged(float newValue, float oldValue)
    {
        // A meal writes its result at the start, when the animation and the bar have yet to run.
        // StopEating catches up with mood and title.
        if (_isKittyInEatingProgress)
        {
            return;
        }

        UpdateExclamationMark();
        UpdateHappiness();

        // A full kitten gets hungry again while the page is open.
        if (disabledFeedObject.IsActive && !Database.IsFull)
        {
            SetButtons();
        }
    }

    private void UpdateNumbers()
    {
        UpdateBags();
        UpdateHappiness();
        UpdateExclamationMark();
    }

    private void UpdateBags()
    {
        _kittyFoodBagUI.UpdateNum();
        _kittyDisabledFoodBagUI.UpdateNum();
        _kittyDisabledFoodBagCenteredUI.UpdateNum();
        // These two are opposites, so the feed button gives way to its disabled look at zero bags
        // and returns with the first one.
        _btnFeedDisabledRoot.SetActive(Database.CurrentBagCount == 0);
        _btnFeed.Owner.SetActive(Database.CurrentBagCount > 0);
    }

    private void UpdateHappiness()
    {
        // A mood would cut the eating animation short, and only that animation's end brings the buttons back.
        if (_isKittyInEatingProgress)
        {
            return;
        }

        // Skipped while the room already shows the mood, so a small change of happiness does not
        // set it anew.
        if (Room.CurrentKittyState != Database.Mood)
        {
            Room.UpdateKittyState();
        }

        feedingBar.SetProgress(Database.HappinessValue, instant: true);
        _goTxtTitle.SetActive(WantsMore);
    }

    /// <summary>
    /// Needs all three: a kitten still to be rescued, an empty stock or a kitten above the happy
    /// range hides the mark.
    /// </summary>
    private void UpdateExclamationMark() => _go_ExclamationMark.SetActive(Database.IsRescued && Database.CurrentBagCount > 0 && WantsMore);

    /// <summary>
    /// Can be called at any time: during a meal it leaves the buttons hidden by StartEating alone,
    /// and StopEating calls it again once the flag is down.
    /// </summary>
    private void SetButtons()
    {
        if (_isKittyInEatingProgress)
        {
            return;
        }

        ButtonMode mode = ChooseButtonMode();
        _btnNext.Owner.SetActive(true);
        // The play button stands in wherever feeding from stock is not on offer, that is in the
        // Rewarded and Disabled modes.
        playButtonObject.SetActive(mode != ButtonMode.Feed);
        _goBtnFeed.SetActive(mode == ButtonMode.Feed);
        _goBtnFeedRewarded.SetActive(mode == ButtonMode.Rewarded);
        disabledFeedObject.SetActive(mode == ButtonMode.Disabled);
        disabledFeedCenterObject.SetActive(false);
    }

    /// <summary>
    /// The first match wins. An active care bundle gives Feed whatever the stock or happiness.
    /// Otherwise a full kitten gives Disabled, except during the petting tutorial, and the stock
    /// decides the rest: 2 bags give Feed, none gives Rewarded.
    /// </summary>
    private ButtonMode ChooseButtonMode()
    {
        if (KittyCareRemoteConfigParameter.Current.IsCareBundleBundleActive)
        {
            return ButtonMode.Feed;
        }

        if (Database.IsFull && !_isPettingTutorialInProgress)
        {
            return ButtonMode.Disabled;
        }

        return Database.CurrentBagCount > 0 ? ButtonMode.Feed : ButtonMode.Rewarded;
    }
}
