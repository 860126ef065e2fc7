/*
 * Draws one cosmetic and passes its button clicks to a listener. Initialize must come first: it
 * stores the cosmetic that the later calls read and sets what stays fixed, such as name, picture,
 * badge and premium colours. ApplyState sets what varies and can be repeated, as it takes the
 * whole state each time. The menu works that state out, starting from a copy of CurrentState.
 */
using Korvel.Localization;
using Korvel.Notifiers;
using Quenmoor.Cosmetics;

namespace Quenmoor.Closet;

/// <summary>The card of one skin or trail in the closet.</summary>
public sealed class CosmeticsMenuItem : Component
{
    private const string LevelVariable = "LEVEL";

    [Authored] private Image cosmeticImage = null!;
    [Authored] private Button rewardedButton = null!;
    [Authored] private UINotifierWidget newNotifier = null!;
    [Authored] private SceneObject premiumBanner = null!;
    [Authored] private Image mainBackgroundImage = null!;
    [Authored] private Color mainBackgroundPremiumColor;
    [Authored] private Color mainBackgroundDefaultColor;
    [Authored] private Image itemSquareImage = null!;
    [Authored] private Color itemSquarePremiumColor;
    [Authored] private Color itemSquareDefaultColor;
    [Authored] private SceneObject lockedOverlay = null!;
    [Authored] private SceneObject lockedStaticText = null!;
    [Authored] private SceneObject lockedDynamicText = null!;
    [Authored] private LocalizeText localizeStringEvent = null!;
    [Authored] private SceneObject selectedOverlay = null!;
    [Authored] private SceneObject selectedIndicator = null!;
    [Authored] private Button selectButton = null!;
    [Authored] private SceneObject eventIndicator = null!;
    [Authored] private Image eventIcon = null!;
    [Authored] private Button equipButton = null!;
    [Authored] private SceneObject equippedIndicator = null!;
    private CosmeticItemState _state;
    private CosmeticDefinition _cosmetic = null!;
    private ICosmeticMenuItemListener? _listener;

    public CosmeticItemState CurrentState => _state;

    public CosmeticDefinition Cosmetic => _cosmetic;

    /// <summary>
    /// Anything but a trail counts as a skin. Together with the cosmetic's name this identifies the
    /// badge that the closet removes on a click.
    /// </summary>
    public ENotifierCategory BadgeCategory => _cosmetic is TrailDefinition ? ENotifierCategory.NewTrails : ENotifierCategory.NewSkins;

    public void Initialize(CosmeticDefinition cosmetic, ICosmeticMenuItemListener listener)
    {
        // Set first, because BadgeCategory below reads it.
        _cosmetic = cosmetic;
        _listener = listener;
        Owner.Name = cosmetic.Name;
        newNotifier.Setup(BadgeCategory, cosmetic.Name);
        cosmeticImage.Sprite = cosmetic.Sprite;
        ApplyPremiumLook(cosmetic.IsPremium());
    }

    public void ApplyState(CosmeticItemState state)
    {
        _state = state;
        ApplyLock(state.isLocked, state.levelRequirement);
        selectedOverlay.SetActive(state.isSelected);
        selectedIndicator.SetActive(state.isSelected);
        // A locked item can still be previewed, as IsSelectable looks only at the preview;
        // equipping needs it unlocked.
        selectButton.Owner.SetActive(state.IsSelectable);
        eventIndicator.SetActive(_cosmetic.IsEvent());
        // The icon is null when there is no event or it doesn't resolve.
        eventIcon.Sprite = _cosmetic.IsEvent() ? _cosmetic.EventDefinition.Resolve()?.EventIcon : null;
        equippedIndicator.SetActive(state.isEquipped);
        equipButton.Owner.SetActive(state.IsEquippable);
    }

    protected override void OnCreated()
    {
        // The listener is read at the click, not here, so the buttons can be wired before
        // Initialize; without a listener a click does nothing.
        selectButton.OnClick.Add(() => _listener?.HandleItemSelectClick(this));
        equipButton.OnClick.Add(() => _listener?.HandleItemEquipClick(this));
        rewardedButton.OnClick.Add(() => _listener?.HandleItemUnlockClick(this));
    }

    private void ApplyPremiumLook(bool isPremium)
    {
        premiumBanner.SetActive(isPremium);
        mainBackgroundImage.Color = isPremium ? mainBackgroundPremiumColor : mainBackgroundDefaultColor;
        itemSquareImage.Color = isPremium ? itemSquarePremiumColor : itemSquareDefaultColor;
    }

    private void ApplyLock(bool isLocked, LevelRequirement requirement)
    {
        // A locked card shows one of three things. No requirement: the static text. Required index
        // 4 at current index 4: the dynamic text, with level 5. Required 4 at current 5: complete,
        // so the rewarded button and neither text.
        lockedStaticText.SetActive(isLocked && !requirement.HasRequirement);
        lockedDynamicText.SetActive(isLocked && requirement is { HasRequirement: true, IsComplete: false });
        localizeStringEvent.LocalizedString?.Set(LevelVariable, requirement.RequiredLevelNumber).Refresh();
        lockedOverlay.SetActive(isLocked);
        rewardedButton.Owner.SetActive(isLocked && requirement.IsComplete);
    }
}
