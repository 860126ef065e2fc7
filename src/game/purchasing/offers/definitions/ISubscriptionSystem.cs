using Korvel.Core;
using Korvel.Purchasing;

namespace Korvel.Subscriptions;

/// <summary>Knows whether the player subscribes, and at which price to offer it. The game binds no such service.</summary>
public interface ISubscriptionSystem : ISystem
{
    IObservable<bool> IsSubscribed { get; }

    IAPProduct SelectAvailableProduct(IAPProductSelection selection);
}
