using Korvel.Core;
using Korvel.LevelManagement;
using Korvel.Purchasing;
using Quenmoor.Game;

namespace Quenmoor.Subscription;

/// <summary>The side button that opens the subscription screen. It waits for the store, and goes once the player is subscribed.</summary>
public sealed class SubscriptionButton : Component
{
    private const float WaitBeforeBuildingAhead = 1;

    [Authored] private Button _button = null!;

    private IIAPSystem? _iapSystem;
    private Task? _loading;
    private Scene? _builtAheadIn;
    private float _shownFor;

    protected override void OnCreated()
    {
        _button.OnClick.Add(Open);
        _iapSystem = SystemProvider.Get<IIAPSystem>();
    }

    protected override void OnLateFrame()
    {
        _button.Interactable = _iapSystem is { IsSystemReady.Value: true };
        if (SubscriptionConstants.IsSubscribed)
        {
            Owner.SetActive(false);
            return;
        }

        BuildScreenAhead();
    }

    /// <summary>
    /// Builds the screen's scene once a level has waited a second for its first touch, so that the tap that opens it only wakes
    /// it: building it in that frame took 5 to 8 ms. Not sooner, since a level's first frames are full, and only while no level
    /// comes or goes, whose own building ahead this would displace. That lets it go, so each level builds it again.
    /// </summary>
    private void BuildScreenAhead()
    {
        bool isWaiting = _button.Interactable && GameController.Instance is { IsLevelRunningNormally: true } game
            && game.LevelManager.CurrentState == ELevelManagementSystemStates.Loaded && SubscriptionController.InstanceOrNull == null;
        _shownFor = isWaiting ? _shownFor + Time.RealDelta : 0;
        if (_shownFor < WaitBeforeBuildingAhead || _builtAheadIn == Scenes.Active)
        {
            return;
        }

        _builtAheadIn = Scenes.Active;
        Scenes.Prepare(SubscriptionConstants.SceneIndex).Forget();
    }

    private void Open()
    {
        if (_loading is not { IsCompleted: false } && SubscriptionController.InstanceOrNull == null)
        {
            _loading = Scenes.Load(SubscriptionConstants.SceneIndex, SceneLoadMode.Additive);
            _loading.Forget();
        }
    }
}
