/*
 * Shows the picked-up trail's icon whenever the panel is enabled, and reports the player's choice
 * through Event_Finish. The unlock button starts a rewarded video in TrailUnlockSystem, whose
 * OnUnlockByAdSuccess is passed on as true; the refuse button discards the trail and reports
 * false. A video error is only logged by that system, so it raises no finish event here.
 */
using Korvel.Core;
using Quenmoor.ChristmasSystem;
using Quenmoor.Cosmetics;
using Quenmoor.UI;

namespace Quenmoor.Trails;

public delegate void Deleg_TrailClaimUI(bool isUnlocked);

/// <summary>After a won level, offers the trail that was picked up in it for a rewarded video.</summary>
public sealed class UIGroup_TrailClaim : UIGroup
{
    [Authored] private Image _imgIcon = null!;
    [Authored] private Button unlockButton = null!;
    [Authored] private Button refuseButton = null!;
    [Authored] private SceneObject eventBg = null!;
    private ICosmeticsSystem _cosmeticsSystem = null!;
    private TrailUnlockSystem _trailUnlockSystem = null!;

    public event Deleg_TrailClaimUI? Event_Finish;

    protected override void OnCreated()
    {
        base.OnCreated();
        _cosmeticsSystem = SystemProvider.Get<ICosmeticsSystem>()!;
        _trailUnlockSystem = Scenes.Find<TrailUnlockSystem>()!;
        // PreviewTrail is read at the click, not here, because the trail changes between showings
        // while the listener is added once.
        unlockButton.OnClick.Add(() => _trailUnlockSystem.UnlockTrailWithRewarded(_cosmeticsSystem.PreviewTrail));
        refuseButton.OnClick.Add(Refuse);
        _trailUnlockSystem.OnUnlockByAdSuccess += () => Event_Finish?.Invoke(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TrailDefinition? trail = _cosmeticsSystem.GetPickedUpPreviewTrail();
        _cosmeticsSystem.AddShowCount(trail);
        _imgIcon.Sprite = trail?.Sprite;
        eventBg.SetActive(ChristmasController.Instance.IsChristmasEventActive());
    }

    private void Refuse()
    {
        _trailUnlockSystem.Discard();
        Event_Finish?.Invoke(false);
    }
}
