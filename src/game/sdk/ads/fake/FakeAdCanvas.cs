namespace Korvel.Monetization.Ads;

/// <summary>The screen of the <see cref="FakeAdProvider"/>, with its "Success" and "Failure" buttons.</summary>
public sealed class FakeAdCanvas : Component
{
    internal Action<bool>? Answered { get; set; }

    public void Answer(bool isSuccess)
    {
        Answered?.Invoke(isSuccess);
        Owner.Destroy();
    }

    protected override void OnCreated() => Owner.KeepAcrossLoads();
}
