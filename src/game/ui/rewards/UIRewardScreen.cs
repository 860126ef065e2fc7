/*
 * Presents one reward at a time, either plainly or in a mystery box that has to open first. Show
 * fades the popup in, and an Init method then clears the last reward, stores the new one and
 * starts a routine that reveals the parts step by step. In the box flow the routine waits on
 * _boxState, which OpenBox and the box controller's OnBoxOpened event move forward. The end
 * buttons lead through Leave to Hide, and once the fade is over the deactivated popup clears
 * itself in OnDisabled.
 */
using System.Collections;
using Korvel.Core;
using Korvel.Rewards;
using Quenmoor.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>The popup that presents a reward. It grants nothing; callers <see cref="Show"/> it and then fill it with one Init.</summary>
public sealed class UIRewardScreen : SingletonBehaviour<UIRewardScreen>
{
    private const float PanelDelay = 0.3f;
    private const float AutoOpenDelay = 1;

    [Authored] private RewardScreenTitle titleLabel = null!;
    [Authored] private CanvasGroup canvas = null!;
    [Authored] private bool preferRenderImage;
    [Authored] private SceneObject playerRenderImage = null!;
    [Authored] private float openBoxButtonShowDelay = 1;
    [Authored] private float endButtonsShowDelay = 1;
    [Authored] private Button claimButton = null!;
    [Authored] private Button openBoxButton = null!;
    [Authored] private Button equipButton = null!;
    [Authored] private Button dontEquipButton = null!;
    [Authored] private SceneObject mysteryBoxVisuals = null!;
    [Authored] private MysteryBoxController mysteryBoxController = null!;
    [Authored] private float delayAfterBoxOpen;
    [Authored] private SceneObject defaultVisuals = null!;
    [Authored] private Image rewardIcon = null!;
    [Authored] private RectTransform panelParent = null!;
    [Authored] private Label amountLabel = null!;
    [Authored] private float FadeTime = 0.2f;

    private int _rewardAmount;
    private Tween? _fadeTween;
    private EBoxState _boxState;
    private RoutineHandle? _routine;
    private CosmeticDefinition? _cosmetic;
    private RewardScreenVisuals? _customVisuals;
    private Action? _closeCallback;

    private enum EBoxState { Closed, Opening, Open }

    public bool IsFading => _fadeTween is { IsActive: true, IsPlaying: true };

    private static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    /// <summary>The callback replaces an earlier one, which is then never called.</summary>
    public UIRewardScreen Show(bool instant, Action? closeCallback = null)
    {
        // A tween left from an earlier Show could otherwise bring the panel up too soon.
        panelParent.KillTweens();
        panelParent.LocalScale = Vector3.Zero;
        // With a duration of zero the panel does not grow: it stays at scale zero for the delay of
        // 0.3 seconds and then appears at full size.
        panelParent.TweenScale(1, 0).WithDelay(PanelDelay);
        FadeIn(instant);
        _closeCallback = closeCallback;
        return this;
    }

    public void Hide(bool instant)
    {
        FadeOut(instant);
        Action? callback = _closeCallback;
        // Emptied before the call, so that a callback which shows the screen again can set a new
        // callback without losing it here. Unless the hide is instant, the callback runs while the
        // fade-out is still under way.
        _closeCallback = null;
        callback?.Invoke();
        UIRewardScreenEvents.OnScreenClosed?.Invoke();
    }

    public void InitReward(ARewardDefinition? reward, RewardScreenVisuals? visuals, bool autoOpen)
    {
        // Has to come before anything is stored, because it resets the amount, the cosmetic, the
        // icon and the visuals.
        Clear();
        titleLabel.SetTitle(reward);
        _customVisuals = visuals;
        if (reward is ItemRewardDefinition item)
        {
            rewardIcon.Sprite = item.RewardImage;
            _rewardAmount = item.Amount;
            amountLabel.Text = item.Amount > 0 ? FormattableString.Invariant($"+{item.Amount}") : "";
        }
        else if (reward is ACosmeticRewardDefinition cosmeticReward)
        {
            SetCosmetic(cosmeticReward.Cosmetic.Resolve());
        }

        // A cosmetic is boxed even if the visuals ask for the Empty container; an item is boxed
        // only when they ask for Box.
        bool isBoxed = visuals?.Container == ERewardScreenContainer.Box || _cosmetic != null;
        _routine = StartRoutine(isBoxed ? MysteryBoxFlow(autoOpen) : DefaultFlow());
    }

    public void InitMysteryBoxReward(CosmeticDefinition? cosmetic, RewardScreenVisuals? visuals = null)
    {
        InitCosmetic(cosmetic, visuals);
        _routine = StartRoutine(MysteryBoxFlow(autoOpen: false));
    }

    public void InitDefaultReward(CosmeticDefinition? cosmetic, RewardScreenVisuals? visuals = null)
    {
        InitCosmetic(cosmetic, visuals);
        // Set after InitCosmetic, which empties the sprite. This gives a skin an icon too, whereas
        // SetCosmetic does so only for a trail.
        rewardIcon.Sprite = cosmetic?.Sprite;
        _routine = StartRoutine(DefaultFlow());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Hide(instant: true);
        // The claim button shows only when there is no cosmetic, so Leave then finds nothing to
        // equip and just closes.
        claimButton.OnClick.Add(() => Leave(shouldEquip: true));
        equipButton.OnClick.Add(() => Leave(shouldEquip: true));
        dontEquipButton.OnClick.Add(() => Leave(shouldEquip: false));
        openBoxButton.OnClick.Add(OpenBox);
        mysteryBoxController.OnBoxOpened += () => _boxState = EBoxState.Open;
    }

    protected override void OnDisabled() => Clear();

    private void InitCosmetic(CosmeticDefinition? cosmetic, RewardScreenVisuals? visuals)
    {
        Clear();
        SetCosmetic(cosmetic);
        titleLabel.SetTitle(cosmetic);
        _customVisuals = visuals;
    }

    private void SetCosmetic(CosmeticDefinition? cosmetic)
    {
        // A skin leaves the icon empty, which makes ShowRewardVisuals turn to the rendered player
        // instead.
        if (cosmetic is TrailDefinition)
        {
            rewardIcon.Sprite = cosmetic.Sprite;
        }

        _cosmetic = cosmetic;
    }

    private IEnumerator DefaultFlow()
    {
        ShowRewardVisuals(ERewardScreenContainer.Empty);
        yield return Wait.Seconds(endButtonsShowDelay);
        ShowEndButtons();
    }

    private IEnumerator MysteryBoxFlow(bool autoOpen)
    {
        mysteryBoxVisuals.SetActive(true);
        mysteryBoxController.Setup(_cosmetic, _customVisuals);
        if (autoOpen)
        {
            yield return Wait.Seconds(AutoOpenDelay);
            OpenBox();
        }
        else
        {
            yield return Wait.Seconds(openBoxButtonShowDelay);
            openBoxButton.Owner.SetActive(true);
            // OpenBox, run by the button, moves the state on to Opening, so the button disappears
            // with the tap and not only once the lid is off.
            yield return Wait.Until(() => _boxState != EBoxState.Closed);
            openBoxButton.Owner.SetActive(false);
        }

        // The state becomes Open when the opening animation reaches
        // MysteryBoxController.ShowReward, so the reveal keeps time with the animation.
        yield return Wait.Until(() => _boxState == EBoxState.Open);
        ShowRewardVisuals(ERewardScreenContainer.Box);
        // The two delays add up: 0.5 after the box and 1 for the buttons make 1.5 seconds.
        yield return Wait.Seconds(delayAfterBoxOpen + endButtonsShowDelay);
        ShowEndButtons();
    }

    private void OpenBox()
    {
        mysteryBoxController.OpenMysteryBox();
        _boxState = EBoxState.Opening;
    }

    private void ShowRewardVisuals(ERewardScreenContainer container)
    {
        // Without a cosmetic the icon is used, even if it has no sprite. A trail with a sprite
        // gets its icon unless preferRenderImage is set, and a cosmetic without a sprite gets the
        // rendered player.
        bool showsIcon = _cosmetic == null || (rewardIcon.Sprite != null && !preferRenderImage);
        titleLabel.Owner.SetActive(true);
        defaultVisuals.SetActive(container == ERewardScreenContainer.Empty);
        rewardIcon.Owner.SetActive(showsIcon);

        // An image without a sprite would be drawn as a plain square.
        rewardIcon.Enabled = rewardIcon.Sprite != null;
        amountLabel.Owner.SetActive(_rewardAmount > 0);
        if (!showsIcon)
        {
            playerRenderImage.SetActive(true);
            // The half that the reward does not cover is filled with the default: a trail is shown
            // on the default skin, and a skin with the default trail.
            UIPreviewPlayerEvents.OnShowPreview?.Invoke(UICosmeticShowArgs.Fast(
                _cosmetic as SkinDefinition ?? Cosmetics.DefaultSkin, _cosmetic as TrailDefinition ?? Cosmetics.DefaultTrail));
        }
    }

    private void ShowEndButtons()
    {
        // A cosmetic offers the choice to equip it or not; any other reward has the single claim
        // button.
        equipButton.Owner.SetActive(_cosmetic != null);
        dontEquipButton.Owner.SetActive(_cosmetic != null);
        claimButton.Owner.SetActive(_cosmetic == null);
    }

    private void Leave(bool shouldEquip)
    {
        // The buttons stay on screen through the fade, where a second tap must not count.
        if (IsFading)
        {
            return;
        }

        if (shouldEquip && _cosmetic != null)
        {
            Cosmetics.SelectCosmetic(_cosmetic);
        }

        Hide(instant: false);
    }

    private void FadeIn(bool instant)
    {
        _fadeTween?.Kill();
        Owner.SetActive(true);
        canvas.Interactable = true;
        canvas.BlocksRaycasts = true;
        if (instant)
        {
            canvas.Alpha = 1;
            return;
        }

        _fadeTween = canvas.TweenAlpha(1, FadeTime);
    }

    private void FadeOut(bool instant)
    {
        // Stops a fade-in that is still running, which would otherwise pull the alpha the other
        // way.
        _fadeTween?.Kill();
        if (instant)
        {
            canvas.Alpha = 0;
            Deactivate();
            return;
        }

        _fadeTween = canvas.TweenAlpha(0, FadeTime).OnComplete(Deactivate);
    }

    private void Deactivate()
    {
        Owner.SetActive(false);
        canvas.Interactable = false;
        canvas.BlocksRaycasts = false;
    }

    private void Clear()
    {
        // An earlier flow that went on running would switch parts back on over the next reward.
        _routine?.Stop();
        titleLabel.SetTitle(reward: null);
        // A state left at Open would let the next box flow pass its waits and reveal the reward
        // before the box had opened.
        _boxState = EBoxState.Closed;
        _rewardAmount = 0;
        _cosmetic = null;
        _customVisuals = null;
        rewardIcon.Sprite = null;
        ReadOnlySpan<SceneObject> parts =
        [
            rewardIcon.Owner, amountLabel.Owner, playerRenderImage, defaultVisuals, mysteryBoxVisuals,
            claimButton.Owner, openBoxButton.Owner, equipButton.Owner, dontEquipButton.Owner,
        ];
        foreach (SceneObject part in parts)
        {
            part.SetActive(false);
        }

        mysteryBoxController.ClearVisuals();
    }
}
