using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using Quenmoor.Rewards;

namespace Quenmoor.SkinProgress;

/// <summary>The closet's offer to open the next mystery box at once, for a rewarded video.</summary>
public sealed class ShopMysteryBoxWidget : Component
{
    [Authored] private Button openBoxButton = null!;
    [Authored] private SceneObject visuals = null!;
    private SkinDefinition? _cosmeticToUnlock;

    private static SkinProgressionSystem Progression => SkinProgressionSystem.Instance;

    public override IEnumerable<string> FindProblems() =>
        openBoxButton.Owner.IsWithin(visuals) ? [] : ["put 'openBoxButton' inside 'visuals', so that it goes when no skin is left"];

    protected override void OnCreated() => openBoxButton.OnClick.Add(OpenBox);

    protected override void OnEnabled()
    {
        RefreshVisuals();
        SkinProgressEvents.OnUnlockSkin += HandleSkinUnlocked;
        AdsHelper.HideBannersOnFullScreenPanelEnable();
    }

    protected override void OnDisabled()
    {
        SkinProgressEvents.OnUnlockSkin -= HandleSkinUnlocked;
        AdsHelper.TryDisplayBannersAfterFullScreenPanelDisable();
    }

    private void RefreshVisuals() => visuals.SetActive(Progression.ChooseBoxSkin() >= 0);

    /// <summary>The box that the bar would bring next: one whose skin the player has not had yet holds that skin still.</summary>
    private void OpenBox()
    {
        if (Progression.ChooseBoxSkin() is >= 0 and int index)
        {
            SaveGameSystem.Data.NextUnlockIndex = index;
            SaveGameSystem.Save();
        }

        _cosmeticToUnlock = Progression.NextUnlock;
        Progression.TryUnlock();
    }

    private void HandleSkinUnlocked()
    {
        RefreshVisuals();
        UIRewardScreen.Instance.Show(instant: false).InitMysteryBoxReward(_cosmeticToUnlock);
    }
}
