namespace Korvel.Monetization.Ads;

/// <summary>Carries the event that shows or hides the backdrop behind an MREC.</summary>
public sealed class MRECAdsController : KorvelSingleton<MRECAdsController>
{
    public static Action<bool>? OnSetMrecUIActive { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroying()
    {
        if (IsTheInstance)
        {
            OnSetMrecUIActive = null;
        }
    }
}
