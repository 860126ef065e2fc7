/*
 * Presents the reward of one milestone and lets the player equip it. SetCurrentMilestone stores
 * the milestone and refreshes the image, while Show only reveals the panel and plays its effects,
 * so the milestone has to be set beforehand. The select button leads to SelectCosmetic, which
 * closes the panel after a successful equip.
 */
using Quenmoor.LiveOps;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>Celebrates a claimed reward and offers to put it on.</summary>
public sealed class SkinClaimPanel : Component
{
    [Authored] private Image skinImg = null!;
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private List<TweenPlayer> openAnimations = [];
    [Authored] private List<ParticleEmitter> openParticles = [];
    [Authored] private Button selectButton = null!;
    [Authored] private AudioSource _fanfare = null!;

    private HalloweenMilestone? _currentMilestone;

    public void SetCurrentMilestone(HalloweenMilestone milestone)
    {
        _currentMilestone = milestone;
        SetupPanel();
    }

    public void SetupPanel() => skinImg.Sprite = _currentMilestone?.GetRewardCosmeticSprite();

    public void Show()
    {
        canvasGroup.SetShown(true);
        openAnimations.PlayAll();
        openParticles.ForEach(particles => particles.Play());
        _fanfare.Play();
    }

    public void Hide()
    {
        canvasGroup.SetShown(false);
        openAnimations.RewindAll();
    }

    public void SelectCosmetic()
    {
        // With no milestone the comparison is null == true, which is false, so the panel stays
        // open as it does after a failed equip.
        if (_currentMilestone?.TryEquipReward() == true)
        {
            Hide();
        }

        HalloweenEvents.RaiseMilestoneStateUpdated();
    }

    protected override void OnCreated() => selectButton.OnClick.Add(SelectCosmetic);
}
