using Korvel.Core;
using Korvel.Purchasing;

namespace Quenmoor.Subscription;

/// <summary>The side button that opens the subscription screen. It waits for the store, and goes once the player is subscribed.</summary>
public sealed class SubscriptionButton : Component
{
    [Authored] private Button _button = null!;

    private IIAPSystem? _iapSystem;
    private Task? _loading;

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
        }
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
