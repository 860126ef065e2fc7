using Quenmoor.Events;
using Quenmoor.UI;

namespace Quenmoor.FeedTheKitty;

// When the pages open, and the tutorial that leads to the first meal.
public sealed partial class FeedTheKitty_System
{
    private const float FirstShowSeconds = 0.2f;
    private const float FeedButtonTutorialDelay = 0.3f;

    private bool _isMainUIInProgressOfOpeningForTheFirstTime;
    private bool _isShowingFeedingTutorial;

    public bool IsShowingFeedingTutorial => _isShowingFeedingTutorial;

    public void TryOpenUI_Main()
    {
        // The Christmas screen asks for the button back whether or not the kitten has been met.
        if (_database.FlowState == EFeedTheKittyFlowState.None)
        {
            return;
        }

        if (_database.IsMainUIEverShown)
        {
            _uiManager.uiPage_Main.Show();
        }
        else
        {
            _isMainUIInProgressOfOpeningForTheFirstTime = true;
            _uiManager.uiPage_Main.ShowFirstTime();
            _database.SetIsMainUIEverShown(true, true);
            CallAfterRealTime(FirstShowSeconds, () => _isMainUIInProgressOfOpeningForTheFirstTime = false);
        }

        _uiManager.uiPage_Main.UpdateAllUI();
    }

    public void CloseUI_Main(int levelIndex = 0) => _uiManager.uiPage_Main.CloseNow();

    public void TryOpenUI_TrappedKitty(bool isFromButton = false) => _uiManager.uiPage_TrappedKitty.Show();

    public void TryOpenUI_Feeding()
    {
        FeedTheKittyEvents.OnFeedingPanelShow?.Invoke();
        _uiManager.uiPage_Feeding.Show();
        UIEvents.RaiseTutorialsHide();
        ClearPettingOnboardingNotifier();
    }

    public void TryOpenUI_KittyRescued() => _uiManager.uiPage_KittyRescued.Show();

    public void CloseUI_TrappedKitty() => _uiManager.uiPage_TrappedKitty.CloseNow();

    public void CloseUI_Feeding() => _uiManager.uiPage_Feeding.CloseNow();

    public void CloseUI_KittyRescued() => _uiManager.uiPage_KittyRescued.CloseNow();

    /// <summary>The longer way into the tutorial, by the kitten button. The introduction page takes the short one.</summary>
    public void StartOnboarding_Feeding_MainMenuButton()
    {
        ShowHoleOver(_uiManager.uiPage_Main.BtnFeedTheCat_OnboardingRectTr);
        _uiManager.uiPage_Main.BtnFeedTheCat.OnClick.Remove(HandleMainMenuButtonClickInTutorial);
        _uiManager.uiPage_Main.BtnFeedTheCat.OnClick.Add(HandleMainMenuButtonClickInTutorial);
    }

    public void StartOnboarding_Feeding_Button()
    {
        // The tutorial lets no tap through but the one on the feed button, which a full kitten or an empty bag takes away.
        if (_database.IsFull || _database.CurrentBagCount == 0)
        {
            ForceFinishOnboarding_Feeding();
            return;
        }

        _isShowingFeedingTutorial = true;
        CloseHole();
        FeedTheKittyEvents.OnFeedingOnboardingStart?.Invoke();
        ShowHoleOver(_uiManager.uiPage_Feeding.BtnFeedRectTr);
    }

    public void TryFinishOnboarding_Feeding()
    {
        if (_isShowingFeedingTutorial)
        {
            ForceFinishOnboarding_Feeding();
            FeedTheKittyEvents.OnFeedingOnboardingEnd?.Invoke();
        }
    }

    public void ForceFinishOnboarding_Feeding()
    {
        EnsureStateIsLoaded();
        _isShowingFeedingTutorial = false;
        CloseHole();
        _database.SetFlowState(EFeedTheKittyFlowState.FeedingTutorialDone, true);
    }

    /// <summary>
    /// For the openings that follow the start and a level's load: a player who has tapped on to another page in the meantime
    /// must not get the main page back over it.
    /// </summary>
    private void TryOpenUI_MainUnlessAPageIsOpen()
    {
        UIGroup[] pages =
            [_uiManager.uiPage_Feeding, _uiManager.uiPage_TrappedKitty, _uiManager.uiPage_KittyRescued, _uiManager.uiPage_Introduction];
        if (!Array.Exists(pages, page => page.Owner.IsActiveInHierarchy))
        {
            TryOpenUI_Main();
        }
    }

    private void ShowHoleOver(RectTransform control) =>
        _uiManager.uiPage_OnboardingWithHole.ShowOnboarding(control.Position, control.Size, true, null, null, null);

    private void CloseHole() => _uiManager.uiPage_OnboardingWithHole.CloseNow();

    private void HandleMainMenuButtonClickInTutorial()
    {
        _uiManager.uiPage_Main.BtnFeedTheCat.OnClick.Remove(HandleMainMenuButtonClickInTutorial);
        CallAfterRealTime(FeedButtonTutorialDelay, StartOnboarding_Feeding_Button);
    }

    private void HandleCatDidTheFirstMove()
    {
        if (_database.FlowState != EFeedTheKittyFlowState.None)
        {
            CloseUI_Main();
        }
    }

    private void OnGameLevelSceneLoadingFinish(int levelIndex)
    {
        if (!_isMainUIInProgressOfOpeningForTheFirstTime)
        {
            TryOpenUI_MainUnlessAPageIsOpen();
        }

        // An index against a number: this holds from the level after the rescue on.
        if (levelIndex >= _database.KittyRescueLevelNum && _database.FlowState == EFeedTheKittyFlowState.KittyRescued)
        {
            _uiManager.uiPage_Introduction.Show();
        }
    }
}
