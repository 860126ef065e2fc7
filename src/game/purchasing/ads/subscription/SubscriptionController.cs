using Korvel.Core;

namespace Quenmoor.Subscription;

/// <summary>Marks the subscription screen: it exists for as long as that is open.</summary>
public sealed class SubscriptionController : SingletonBehaviour<SubscriptionController>;
