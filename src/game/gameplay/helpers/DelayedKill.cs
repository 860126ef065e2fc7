/// <summary>Destroys its object some time after its first frame.</summary>
public sealed class DelayedKill : Component
{
    [Authored] private float killTime;

    protected override void OnFirstFrame() => CallAfter(killTime, Kill);

    private void Kill() => Owner.Destroy();
}
