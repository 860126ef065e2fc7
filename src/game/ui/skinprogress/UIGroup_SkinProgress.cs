/*
 * Plays the outcome of a won level that SkinProgressionSystem has already counted and saved: its
 * OnProgressChange event moves the bar from the old share to the new one. A bar that is not full
 * only sets the ShowButton trigger, while a full one sets up the mystery box, whose skin the
 * player can unlock by a rewarded video or refuse. An unlock comes back as OnUnlockSkin, which
 * opens the box, and OnBoxOpened then leads on to the Claimed trigger. Every button but the unlock
 * one ends in Finish, which asks for the next level.
 */
using System.Collections;
using System.Globalization;
using Korvel.Core;
using Quenmoor.ChristmasSystem;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Rewards;
using Quenmoor.UI;
using Yorr.CustomYields;
using Yorr.Tasks;

namespace Quenmoor.SkinProgress;

/// <summary>The screen after a won level: the bar fills, and a full bar brings the mystery box.</summary>
public sealed class UIGroup_SkinProgress : UIGroup
{
    [Authored, Animates("ShowButton", "UnlockComplete", "OutOfContent", "Opening", "Opened", "Claimed")]
    private Animator animator = null!;

    [Authored] private Slider progressBar = null!;
    [Authored] private Label progressText = null!;
    [Authored] private SceneObject goodJobTxt = null!;
    [Authored] private Button unlockButton = null!;
    [Authored] private Button refuseButton = null!;
    [Authored] private Button continueButton = null!;
    [Authored] private Button equipButton = null!;
    [Authored] private Button dontEquipButton = null!;
    [Authored] private SceneObject eventBg = null!;
    [Authored] private MysteryBoxController mysteryBoxController = null!;
    [Authored] private float progressBarLerpDuration = 1;
    [Authored] private float delayAfterBoxOpen = 1;

    private Task<float, float, bool> _animateProgressTask = null!;
    /// <summary>
    /// Copied from NextUnlock on enabling and on each progress change, so that the box, the preview
    /// and Equip all speak of the same skin. Null when the saved index gives no skin.
    /// </summary>
    private SkinDefinition? _skinToUnlock;

    private static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    public void SetGoodJobTextVisibility(bool isVisible) => goodJobTxt.SetActive(isVisible);

    /// <summary>
    /// Only sets the trigger; the bar and the box are filled by SetUpFullBarAndBox.
    /// </summary>
    public void ShowSkinUnlockPanelImmediately() => animator.SetTrigger("UnlockComplete");

    /// <summary>For a panel opened straight in its unlock state: the full bar, and the box with the skin that it unlocks.</summary>
    public void SetUpFullBarAndBox()
    {
        // The panel must have been enabled before this, since OnEnabled is what first reads
        // _skinToUnlock.
        ShowProgress(1);
        mysteryBoxController.Setup(_skinToUnlock, customVisuals: null);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The click itself grants nothing: the skin is unlocked when the video succeeds, and this
        // screen moves on when OnUnlockSkin arrives. A failed video is only logged, so the offer
        // stays.
        unlockButton.OnClick.Add(() => SkinProgressionSystem.Instance.TryUnlock());
        refuseButton.OnClick.Add(Refuse);
        continueButton.OnClick.Add(() => Finish(ENextLevelRequestSource.SkinProgressContinueButtonClick));
        dontEquipButton.OnClick.Add(() => Finish(ENextLevelRequestSource.SkinUnlockSuccess));
        equipButton.OnClick.Add(Equip);
        // A change that arrives while the bar is still moving is not animated. Its count is saved
        // all the same, because saving happens before the event.
        _animateProgressTask = new(this, AnimateProgress, RetriggerBehaviour.Ignore);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SkinProgressEvents.OnProgressChange += HandleProgressChange;
        SkinProgressEvents.OnUnlockSkin += HandleSkinUnlocked;
        SkinProgressEvents.OnOutOfContent += HandleOutOfContent;
        mysteryBoxController.OnBoxOpened += HandleBoxOpened;
        _skinToUnlock = SkinProgressionSystem.Instance.NextUnlock;
        eventBg.SetActive(ChristmasController.Instance.IsChristmasEventActive());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SkinProgressEvents.OnProgressChange -= HandleProgressChange;
        SkinProgressEvents.OnUnlockSkin -= HandleSkinUnlocked;
        SkinProgressEvents.OnOutOfContent -= HandleOutOfContent;
        mysteryBoxController.OnBoxOpened -= HandleBoxOpened;
    }

    private static void Finish(ENextLevelRequestSource source)
    {
        // The previews are cleared before the request, so that they are gone when a listener
        // starts the level.
        UIPreviewPlayerEvents.OnHidePreview?.Invoke();
        SkinProgressEvents.OnClearPreview?.Invoke();
        GameEvents.OnNextLevelStart?.Invoke(source);
    }

    private void HandleProgressChange(ProgressBarDelta delta)
    {
        // Read again, because a level that fills the bar stores a new NextUnlockIndex, and the
        // skin read on enabling may be the one before it.
        _skinToUnlock = SkinProgressionSystem.Instance.NextUnlock;
        if (IsActiveAndEnabled)
        {
            _animateProgressTask.Run(delta.from, delta.to, delta.isFull);
        }
    }

    /// <summary>
    /// With 5 levels per unlock, the fourth win runs from 0.6 to 0.8 and stops there. The fifth
    /// runs from 0.8 to 1 with isFull set, though the saved count is already back at 0, which is
    /// why the shares are passed in and not read here.
    /// </summary>
    private IEnumerator AnimateProgress(float from, float to, bool isFull)
    {
        ShowProgress(from);
        yield return new Lerp(progressBarLerpDuration, from, to, ShowProgress);
        if (!isFull)
        {
            animator.SetTrigger("ShowButton");
            mysteryBoxController.ClearVisuals();
        }
        else if (_skinToUnlock != null)
        {
            animator.SetTrigger("UnlockComplete");
            mysteryBoxController.Setup(_skinToUnlock, customVisuals: null);
            // Counted only once the bar has finished filling; SetUpFullBarAndBox shows the same
            // box without adding to the count.
            Cosmetics.AddShowCount(_skinToUnlock);
        }
        else
        {
            DebugLog.Exception(
                new InvalidOperationException("Skin progress reached 100% but CosmeticSystem found no skin to unlock!"), this);
            // With no skin to offer, the player is sent on to the next level and not left before a
            // full bar without a box.
            Finish(ENextLevelRequestSource.SkinProgressContinueButtonClick);
        }
    }

    private void ShowProgress(float share)
    {
        // A remote interval that has shrunk below the saved count gives more than a full bar.
        progressBar.Value = share;
        // Reads the value back from the slider, so the text stops where the bar does: on a slider
        // that ends at 1, a share of 1.5 reads 100%, not 150%.
        progressText.Text = (progressBar.Value * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    private void HandleOutOfContent() => animator.SetTrigger("OutOfContent");

    /// <summary>
    /// The event carries no skin, so the preview takes the stored one. RevealSkin waits for the
    /// controller's OnBoxOpened and is not started here.
    /// </summary>
    private void HandleSkinUnlocked()
    {
        UIPreviewPlayerEvents.OnShowPreview?.Invoke(UICosmeticShowArgs.Instant(_skinToUnlock, DefinitionId.Invalid));
        animator.SetTrigger("Opening");
        mysteryBoxController.OpenMysteryBox();
    }

    private void HandleBoxOpened() => StartRoutine(RevealSkin());

    private IEnumerator RevealSkin()
    {
        animator.SetTrigger("Opened");
        yield return Wait.Seconds(delayAfterBoxOpen);
        animator.SetTrigger("Claimed");
    }

    /// <summary>The refused skin stays the box's, locked, and so the next full bar offers it again.</summary>
    private void Refuse() => Finish(ENextLevelRequestSource.SkinUnlockRefuseButtonClick);

    private void Equip()
    {
        // Unlocking passes shouldSelect: false, so the new skin is put on only by this choice.
        Cosmetics.SelectCosmetic(_skinToUnlock);
        Finish(ENextLevelRequestSource.SkinUnlockSuccess);
    }
}
