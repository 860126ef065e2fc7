using Korvel.Core;
using Plumfall.Services.Store;

namespace Korvel.Purchasing;

/// <summary>Turns a button into a store button, which cannot be pressed until the store has started.</summary>
public abstract class AStoreButtonHandler : Component
{
    [Authored] private Button button = null!;

    protected abstract void OnClicked(IIAPSystem system);

    protected override void OnCreated() => button.OnClick.Add(HandleClick);

    protected override void OnEnabled()
    {
        if (SystemProvider.Get<IIAPSystem>() is { IsInitialized: true })
        {
            return;
        }

        button.Interactable = false;
        StopListening();
        IAPEvents.OnStoreServicesInitialized += Unlock;

        // The first event may be over already, since it comes before the catalogue does.
        IAPEvents.OnProductsFetched += Unlock;
    }

    protected override void OnDestroying()
    {
        button.OnClick.Remove(HandleClick);
        StopListening();
    }

    private void HandleClick()
    {
        if (SystemProvider.Get<IIAPSystem>() is { } system)
        {
            OnClicked(system);
        }
    }

    private void Unlock() => button.Interactable = true;

    private void Unlock(IReadOnlyList<StoreProduct> products) => Unlock();

    private void StopListening()
    {
        IAPEvents.OnStoreServicesInitialized -= Unlock;
        IAPEvents.OnProductsFetched -= Unlock;
    }
}
