/*
 * Lists the catalogue's skins and trails as cards, keeps one temporary preview per kind and sends
 * equip and unlock requests to the cosmetics service. Cards are built once, in portions while the
 * closet is closed or all that remain on opening. Clicks arrive through ICosmeticMenuItemListener;
 * a click or a service event changes the preview or the selection, and UpdateItems then recomputes
 * the cards' states and redraws the preview character. Sorting is separate and happens on a tab
 * switch, so a newly unlocked card keeps its place until then.
 */
using Korvel.Core;
using Korvel.Notifiers;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Events;
using Quenmoor.Game;
using Quenmoor.Rewards;

namespace Quenmoor.Closet;

/// <summary>The closet, where the player browses, tries on and equips skins and trails. Activating it opens it.</summary>
public sealed class CosmeticsMenu : Component, ICosmeticMenuItemListener
{
    private const string TrailPlacement = "trails_closet";

    [Authored] private Transform skinsParent = null!;
    [Authored] private Transform trailsParent = null!;
    [Authored] private SceneObject normalSkinsContentParent = null!;
    [Authored] private SceneObject trailsSkinsContentParent = null!;
    [Authored] private Template itemPrefab = null!;
    [Authored] private Template puzzleItemPrefab = null!;
    [Authored] private Button btnClose = null!;
    [Authored] private ShopTabSwitchButton btnSkins = null!;
    [Authored] private ShopTabSwitchButton btnTrails = null!;
    [Authored] private Image _imgCurrentTrail = null!;
    private readonly List<CosmeticsMenuItem> _skinItems = [];
    private readonly List<CosmeticsMenuItem> _trailItems = [];

    // The closet's own previews: those of the service would outlast it and reach the level.
    private CosmeticDefinition? _previewSkin;
    private CosmeticDefinition? _previewTrail;
    private ICosmeticsSystem? _cosmeticsSystem;
    private Queue<(CosmeticDefinition Cosmetic, Transform Parent, List<CosmeticsMenuItem> Items)>? _unbuilt;
    private bool _isInitialized;

    /// <summary>
    /// Falls back on the equipped skin, so clearing the preview is enough to show what is worn.
    /// </summary>
    public CosmeticDefinition? DisplayedSkin => _previewSkin ?? Cosmetics.GetCurrentlySelectedSkin();

    public CosmeticDefinition? DisplayedTrail => _previewTrail ?? Cosmetics.GetCurrentlySelectedTrail();

    /// <summary>
    /// Looked up on first use and then kept, so the service must be registered before the first
    /// card is built or a displayed cosmetic is read.
    /// </summary>
    private ICosmeticsSystem Cosmetics => _cosmeticsSystem ??= SystemProvider.Get<ICosmeticsSystem>()!;

    public void TabSwitchButtonClick(EShopTabType clickedShopTabType)
    {
        // Both tabs are reset first, so the chosen one ends as the only one selected, whichever
        // was open before.
        normalSkinsContentParent.SetActive(false);
        trailsSkinsContentParent.SetActive(false);
        btnSkins.SetIsSelected(false);
        btnTrails.SetIsSelected(false);
        (List<CosmeticsMenuItem> items, ShopTabSwitchButton button, SceneObject content) = clickedShopTabType switch
        {
            EShopTabType.Skins => (_skinItems, btnSkins, normalSkinsContentParent),
            EShopTabType.Trails => (_trailItems, btnTrails, trailsSkinsContentParent),
            _ => throw new ArgumentOutOfRangeException(nameof(clickedShopTabType)),
        };

        SortItems(items);
        button.SetIsSelected(true);
        content.SetActive(true);
        content.Get<ScrollView>()?.VerticalNormalizedPosition = 1;
    }

    /// <summary>Whether every card is built.</summary>
    public bool IsBuilt => _isInitialized;

    /// <summary>
    /// Builds up to that many of the cards that are not built yet. Built while the closet is closed, they only wake when it opens,
    /// which keeps its first opening within a frame.
    /// </summary>
    public void BuildItems(int most)
    {
        // The catalogue is read once, at the first call; later calls go on with the same queue,
        // and once it is empty they build nothing.
        _unbuilt ??= new([
            .. Cosmetics.Trails.Select(trail => (trail, trailsParent, _trailItems)),
            .. Cosmetics.Skins.Select(skin => (skin, skinsParent, _skinItems)),
        ]);
        // The limit is tested before a card is taken, so none is lost between calls. With five
        // cards and a limit of 2, three calls build 2, 2 and 1, and the third sets _isInitialized.
        for (int built = 0; built < most && _unbuilt.TryDequeue(out var next); built++)
        {
            next.Items.Add(CreateItem(next.Cosmetic, next.Parent));
        }

        _isInitialized = _unbuilt.Count == 0;
    }

    public void UpdateItems()
    {
        // A partly built closet is left alone; OnEnabled builds the rest before it calls this.
        if (!_isInitialized)
        {
            return;
        }

        UpdateItems(_skinItems, Cosmetics.GetCurrentlySelectedSkin(), DisplayedSkin);
        UpdateItems(_trailItems, Cosmetics.GetCurrentlySelectedTrail(), DisplayedTrail);
        UpdatePreview();
    }

    public void HandleItemSelectClick(CosmeticsMenuItem item)
    {
        RemoveBadge(item);
        // The cosmetic is passed twice: first to choose the slot by its kind, then as the new
        // preview. Nothing is equipped.
        SetPreviewOfKind(item.Cosmetic, item.Cosmetic);
    }

    public void HandleItemEquipClick(CosmeticsMenuItem item)
    {
        RemoveBadge(item);
        Cosmetics.SelectCosmetic(item.Cosmetic);
        UpdateItems();
    }

    public void HandleItemUnlockClick(CosmeticsMenuItem item)
    {
        CosmeticDefinition cosmetic = item.Cosmetic;
        if (cosmetic is not TrailDefinition)
        {
            DebugLog.Error(
                $"Attempted to unlock {cosmetic.GetType().Name} '{cosmetic.Name}' via RV, but only trails are allowed to be unlocked!");
            return;
        }

        // The unlock waits for the callback. It asks not to select the trail, and closing the
        // reward screen runs UpdateItems through OnScreenClosed.
        AdsHelper.ShowRewardedVideo(TrailPlacement, () =>
        {
            Cosmetics.UnlockCosmetic(cosmetic, shouldSelect: false);
            ShowRewardScreen(cosmetic);
        });
    }

    protected override void OnCreated()
    {
        btnClose.OnClick.Add(Close);
        btnSkins.BtnSelect.OnClick.Add(() => TabSwitchButtonClick(EShopTabType.Skins));
        btnTrails.BtnSelect.OnClick.Add(() => TabSwitchButtonClick(EShopTabType.Trails));
    }

    protected override void OnEnabled()
    {
        // The cards must exist and the old previews be gone before UpdateItems, so that an opening
        // starts from what is equipped.
        BuildItemsOnce();
        _previewSkin = null;
        _previewTrail = null;
        UpdateItems();
        TabSwitchButtonClick(EShopTabType.Skins);
        UIEvents.RaiseFullScreenPanelOpen();
        // These events are static and outlast a visit to the closet, so OnDisabled takes off the
        // handlers added here; otherwise a reopening would add them twice.
        CosmeticEvents.OnCosmeticUnlock += HandleCosmeticUnlock;
        CosmeticEvents.OnSelectionChanged += HandleSelectionChanged;
        UIRewardScreenEvents.OnScreenClosed += UpdateItems;
    }

    protected override void OnDisabled()
    {
        UIPreviewPlayerEvents.OnHidePreview?.Invoke();
        CosmeticEvents.OnCosmeticUnlock -= HandleCosmeticUnlock;
        CosmeticEvents.OnSelectionChanged -= HandleSelectionChanged;
        UIRewardScreenEvents.OnScreenClosed -= UpdateItems;
    }

    private static void RemoveBadge(CosmeticsMenuItem item) => NotifierController.RemoveNotifier(item.BadgeCategory, item.Cosmetic.Name);

    /// <summary>
    /// Only a trail with a first level index above 0 has a requirement. None compares 0 with 0 and
    /// so is not complete, which keeps the rewarded button off skins, whose unlock
    /// HandleItemUnlockClick refuses.
    /// </summary>
    private static LevelRequirement RequirementOf(CosmeticDefinition cosmetic) => cosmetic is TrailDefinition { FirstLevelIndex: > 0 } trail
        ? new LevelRequirement(trail.FirstLevelIndex, GameController.Instance.NormalLevelController.CurrentLevelIndex)
        : LevelRequirement.None;

    private static void ShowRewardScreen(CosmeticDefinition cosmetic)
    {
        UIRewardScreen screen = UIRewardScreen.Instance.Show(instant: false);
        if (cosmetic is TrailDefinition)
        {
            screen.InitDefaultReward(cosmetic);
        }
        else
        {
            screen.InitMysteryBoxReward(cosmetic);
        }
    }

    private void Close()
    {
        UIEvents.RaiseFullScreenPanelClose();
        Owner.SetActive(false);
        // Closing clears both categories, so the badges of cards that were not clicked go as well.
        NotifierController.ClearNotifiers(ENotifierCategory.NewSkins);
        NotifierController.ClearNotifiers(ENotifierCategory.NewTrails);
    }

    private void BuildItemsOnce() => BuildItems(int.MaxValue);

    private CosmeticsMenuItem CreateItem(CosmeticDefinition cosmetic, Transform parent)
    {
        var item = (cosmetic.PuzzleReward ? puzzleItemPrefab : itemPrefab).Instantiate<CosmeticsMenuItem>(parent.Owner);
        item.Initialize(cosmetic, this);
        return item;
    }

    /// <summary>Moves the views only. The list keeps the catalogue's order, which each group follows.</summary>
    private void SortItems(List<CosmeticsMenuItem> items)
    {
        // False sorts before true and OrderBy is stable: locked A, unlocked B, locked C, unlocked
        // D become B, D, A, C.
        foreach ((int place, CosmeticsMenuItem item) in items.OrderBy(item => !Cosmetics.IsUnlocked(item.Cosmetic)).Index())
        {
            item.Owner.SiblingIndex = place;
        }
    }

    private void UpdateItems(List<CosmeticsMenuItem> items, CosmeticDefinition? equipped, CosmeticDefinition? displayed)
    {
        foreach (CosmeticsMenuItem item in items)
        {
            CosmeticDefinition cosmetic = item.Cosmetic;
            bool isLocked = !Cosmetics.IsUnlocked(cosmetic);
            // An unlocked item is always shown, a locked event item only while its event resolves
            // and is active. A hidden card keeps its last state until it is shown again.
            bool isShown = !isLocked || !cosmetic.IsEvent() || cosmetic.EventDefinition.Resolve()?.IsActive == true;
            item.Owner.SetActive(isShown);
            if (isShown)
            {
                item.ApplyState(item.CurrentState.Copy(cosmetic == equipped, cosmetic == displayed, isLocked, RequirementOf(cosmetic)));
            }
        }
    }

    private void UpdatePreview()
    {
        if (DisplayedTrail is { } trail)
        {
            _imgCurrentTrail.Sprite = trail.Sprite;
        }

        UIPreviewPlayerEvents.OnShowPreview?.Invoke(UICosmeticShowArgs.Instant(DisplayedSkin, DisplayedTrail));
    }

    private void SetPreviewOfKind(CosmeticDefinition? kind, CosmeticDefinition? preview)
    {
        if (kind is TrailDefinition)
        {
            _previewTrail = preview;
        }
        else if (kind is SkinDefinition)
        {
            _previewSkin = preview;
        }

        UpdateItems();
    }

    private void HandleCosmeticUnlock(CosmeticDefinition cosmetic) => UpdateItems();

    /// <summary>
    /// A null preview makes this kind show the equipped item again. A null cosmetic matches neither
    /// kind, so it only refreshes the cards.
    /// </summary>
    private void HandleSelectionChanged(CosmeticDefinition? cosmetic) => SetPreviewOfKind(cosmetic, null);
}
