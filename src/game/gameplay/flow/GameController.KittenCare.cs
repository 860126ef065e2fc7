using Quenmoor.FeedTheKitty;
using Quenmoor.SkinProgress;

namespace Quenmoor.Game;

public enum EKittyFoodState { None, KittyFoodBagCreated, KittyFoodBagCaptured }

// Kitten care in the level loop: its start, the level's food bag and the page that follows the rescue.
public sealed partial class GameController
{
    [Authored] private Template kittyFoodBagTemplate = null!;

    /// <summary>It goes back to none only on the way to the next level, so a retry brings no second bag.</summary>
    public EKittyFoodState KittyFoodState { get; set; }

    public bool IsCurrentLevelTheKittyRescueLevel { get; set; }

    private static FeedTheKitty_UIPage_KittyRescued KittyRescuedPage => FeedTheKitty_UIManager.Instance.uiPage_KittyRescued;

    public void SpawnKittyFoodBag()
    {
        KittyFoodState = EKittyFoodState.KittyFoodBagCreated;
        if (Scenes.Find<KittyFoodBagPlaceHolder>() is { } holder)
        {
            kittyFoodBagTemplate.Instantiate(holder.Owner).Transform.Rotation = Quaternion.Identity;
        }
    }

    public void SetKittyFoodBagCapturedInCurrentLevel() => KittyFoodState = EKittyFoodState.KittyFoodBagCaptured;

    public bool IsKittyRescuedInCurrentLevel() =>
        FeedTheKittyDatabase.Instance.FlowState == EFeedTheKittyFlowState.TrappedKittyShown && IsCurrentLevelTheKittyRescueLevel;

    public void DelayKittyRescueLevelTwoLevels() => MoveKittyRescueLevel(FeedTheKittyDatabase.Instance.KittyRescueLevelNum + 2);

    public void MoveKittyRescueLevel(int levelNumber)
    {
        FeedTheKittyDatabase.Instance.SetKittyRescueLevelNum(levelNumber, true);
        FeedTheKitty_UIManager.Instance.UpdateNewKittyRescueLeveText();
    }

    /// <summary>The rescue counts toward the box when it is won, not when its page is left.</summary>
    public void ShowKittyRescuedUI()
    {
        SkinProgressionSystem.Instance.AddProgress();
        FeedTheKitty_System.Instance.TryOpenUI_KittyRescued();
        KittyRescuedPage.Event_OnKittyRescuedPageBtnNextClicked += LeaveKittyRescuedPage;
    }

    private void InitKittenCareHandlers()
    {
        FeedTheKittyEvents.OnFeedingPanelShow += HideInGameUIAndMenuButtons;
        FeedTheKittyEvents.OnFeedingPanelHide += ShowInGameUIAndMenuButtons;
    }

    private void LeaveKittyRescuedPage()
    {
        KittyRescuedPage.Event_OnKittyRescuedPageBtnNextClicked -= LeaveKittyRescuedPage;
        CurrentLevelController.WasSkippedByWatchingAd = false;
        KittyFoodState = EKittyFoodState.None;
        StartCurrentLevel();
    }
}
