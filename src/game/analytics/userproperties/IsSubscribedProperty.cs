namespace Korvel.Firebase;

/// <summary>Whether the player has the subscription.</summary>
public sealed class IsSubscribedProperty(bool value) : AFlagProperty(value)
{
    public override string Key => "is_subscribed";
}
