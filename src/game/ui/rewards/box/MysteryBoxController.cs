/*
 * Plays the box's animations and passes on the moment of its opening. Setup chooses the pictures
 * and starts the appearance, OpenMysteryBox sets off the opening animation, and that animation
 * calls ShowReward, which raises OnBoxOpened for the reward screen's waiting routine.
 */
using Korvel.Core;
using Quenmoor.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>The gift box that drops in, waits, and bursts open to reveal a reward.</summary>
public sealed class MysteryBoxController : Component
{
    private static readonly int OpenTrigger = Animator.Hash("Open");
    private static readonly int AppearState = Animator.Hash("MysteryBox-Appear");

    [Authored, Animates("Open", "MysteryBox-Appear")] private Animator animator = null!;
    [Authored] private MysteryBoxVisualsLoader boxLoader = null!;
    [Authored] private MysteryBoxVisualsRandomizer boxRandomizer = null!;
    private CosmeticDefinition? _cosmeticDefinition;

    public event Action? OnBoxOpened;

    public void Setup(CosmeticDefinition? cosmetic, RewardScreenVisuals? customVisuals)
    {
        _cosmeticDefinition = cosmetic;
        // With neither a cosmetic nor a complete custom box, no box is shown.
        if (cosmetic == null && !customVisuals.ValidCustomBox())
        {
            ClearVisuals();
            return;
        }

        IBoxVisualsProvider provider = customVisuals.ValidCustomBox() ? customVisuals : boxRandomizer;
        // The id picks the randomizer's pair, so one cosmetic keeps its box. The invalid id only
        // ever goes with a custom box, which ignores it.
        provider.SelectVisuals(cosmetic?.Id ?? DefinitionId.Invalid, out Sprite? lid, out Sprite? @base);
        boxLoader.LoadVisuals(lid, @base);
        animator.Play(AppearState);
    }

    public void OpenMysteryBox() => animator.SetTrigger(OpenTrigger);

    /// <summary>The opening animation calls this as the lid flies off.</summary>
    public void ShowReward()
    {
        if (_cosmeticDefinition != null)
        {
            UIPreviewPlayerEvents.OnShowPreview?.Invoke(UICosmeticShowArgs.Fast(_cosmeticDefinition, DefinitionId.Invalid));
        }

        OnBoxOpened?.Invoke();
    }

    public void ClearVisuals()
    {
        _cosmeticDefinition = null;
        // A trigger still pending from the last reward could otherwise open the next box as soon
        // as it appeared.
        animator.ResetTrigger(OpenTrigger);
        boxLoader.ClearVisuals();
    }

    protected override void OnDestroying() => _cosmeticDefinition = null;
}
