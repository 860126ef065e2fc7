/*
 * Loads and shows the box for one reward, and passes a hit on it to the handler. Show stores the
 * reward and picks one of two looks, while Hide switches the holder off and gives the look up.
 * Initialize must come before the first hit, since HandleRaycastHit uses the handler unchecked.
 */
using Korvel.Addressables;
using Korvel.Core;
using Korvel.Rewards;

namespace Quenmoor.ChristmasSystem;

/// <summary>The box beside a finished tier of the tree.</summary>
public sealed class ChristmasTreeReward : Component
{
    [Authored] private SceneObject rewardHolder = null!;
    [Authored] private Transform rewardContainer = null!;
    [Authored] private Template freeBox = null!;
    [Authored] private Template rewardBox = null!;

    private IChristmasRewardHandler _rewardHandler = null!;
    private Template? _boxAsset;
    private AsyncComponentHandle<Transform>? _boxHandle;
    private bool _isRewarded;

    public DefinitionRef<ARewardDefinition> Reward { get; private set; }

    public DefinitionId Id => Reward.Id;

    public bool HasReward => Reward.IsValid;

    public void Initialize(IChristmasRewardHandler rewardHandler) => _rewardHandler = rewardHandler;

    public void Show(DefinitionRef<ARewardDefinition> reward, bool isRewarded)
    {
        _isRewarded = isRewarded;
        Reward = reward;
        rewardHolder.SetActive(true);
        Template look = isRewarded ? rewardBox : freeBox;
        // With the same look the loaded box stays, and only the reward and its flag stored above
        // change.
        if (look == _boxAsset)
        {
            return;
        }

        ReleaseBox();
        _boxHandle = new AsyncComponentHandle<Transform>(look);
        _boxHandle.InstantiateAsyncLocal(rewardContainer);
        _boxAsset = look;
    }

    public void Hide()
    {
        rewardHolder.SetActive(false);
        ReleaseBox();
    }

    public void HandleRaycastHit() => _rewardHandler.HandleRewardSelected(new ChristmasRewardData(Reward, _isRewarded));

    protected override void OnDestroying() => ReleaseBox();

    private void ReleaseBox()
    {
        _boxHandle?.Dispose();
        _boxHandle = null;
        // Cleared too, or a Show with the same look after Hide would return early and leave the
        // holder empty.
        _boxAsset = null;
    }
}
