namespace Quenmoor.Subscription;

/// <summary>Keeps the subscription screen's film running until the screen closes or the player is subscribed.</summary>
public sealed class VideoPlayerController : Component
{
    protected override void OnCreated()
    {
        Owner.KeepAcrossLoads();
        SubscriptionEvents.OnSubscriptionPanelClosed += Owner.Destroy;
    }

    protected override void OnLateFrame()
    {
        if (SubscriptionConstants.IsSubscribed)
        {
            Owner.Destroy();
        }
    }

    protected override void OnDestroying() => SubscriptionEvents.OnSubscriptionPanelClosed -= Owner.Destroy;
}
