namespace Quenmoor.FeedTheKitty;

/// <summary>A short-lived sign for a bag that was gained.</summary>
public sealed class KittyBagPlusOne : Component
{
    private const float Lifetime = 1.5f;

    protected override void OnFirstFrame() => Owner.Destroy(Lifetime);
}
