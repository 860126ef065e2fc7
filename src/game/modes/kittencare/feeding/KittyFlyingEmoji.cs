namespace Quenmoor.FeedTheKitty;

/// <summary>A picture that floats up from the eating kitten and is gone.</summary>
public sealed class KittyFlyingEmoji : Component
{
    [Authored] private float _destroyDelay = 1.5f;

    protected override void OnFirstFrame() => Owner.Destroy(_destroyDelay);
}
