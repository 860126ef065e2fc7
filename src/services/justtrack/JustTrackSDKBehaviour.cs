namespace Plumfall.Services.JustTrack;

/// <summary>Starts the attribution service, and stays for the rest of the run.</summary>
public sealed class JustTrackSDKBehaviour : Component
{
    protected override void OnCreated()
    {
        Owner.KeepAcrossLoads();
        OutsideServices.Get<IJustTrack>().Start();
    }
}
