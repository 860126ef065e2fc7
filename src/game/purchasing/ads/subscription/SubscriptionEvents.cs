/*
 * Links the parts of the subscription screen through static events, so that raisers and listeners
 * need no reference to each other. Handlers run synchronously inside the Raise call, and a
 * listener stays attached until it unsubscribes.
 */
namespace Quenmoor.Subscription;

/// <summary>Which hamster ("divizoz") is meant.</summary>
public readonly record struct DivizozSelectionData(int SelectedDivizozIndex, Transform? DivizozTransform);

/// <summary>What happens on the subscription screen.</summary>
public static class SubscriptionEvents
{
    public static event Action<DivizozSelectionData>? OnDivizozSelected;

    public static event Action<DivizozSelectionData>? OnDivizozAdopted;

    public static event Action? OnSubscriptionPanelClosed;

    public static void RaiseOnDivizozSelected(DivizozSelectionData data) => OnDivizozSelected?.Invoke(data);

    public static void RaiseOnDivizozAdopted(DivizozSelectionData data) => OnDivizozAdopted?.Invoke(data);

    public static void RaiseOnSubscriptionPanelClosed() => OnSubscriptionPanelClosed?.Invoke();
}
