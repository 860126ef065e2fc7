namespace Korvel.Firebase;

/// <summary>Whether the player began to subscribe and then broke off.</summary>
public sealed class SubscriptionAbandonerProperty(bool isCancelled) : AFlagProperty(isCancelled)
{
    public override string Key => "subscription_abandoner";
}
