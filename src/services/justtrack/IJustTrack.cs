namespace Plumfall.Services.JustTrack;

public sealed record Campaign(string? Name, int Id);

/// <summary>Where this installation came from.</summary>
public sealed record Attribution(
    string? UserId, string? Partner, string? Channel, Campaign? Campaign, string? SourceBundleId, DateTime CreatedAt);

/// <summary>The attribution service. It answers on the main thread, also when it was never started; a failure carries a text.</summary>
public interface IJustTrack
{
    void Start();

    void GetUserId(Action<string> onSuccess, Action<string?>? onFailure = null);

    /// <summary>The id must not reach the journal.</summary>
    void GetInstallInstanceId(Action<string> onSuccess, Action<string?>? onFailure = null);

    /// <summary>Succeeds without an id for a user who is in no group.</summary>
    void GetTestGroupId(Action<int?> onSuccess, Action<string?>? onFailure = null);

    void GetAttribution(Action<Attribution> onSuccess, Action<string?>? onFailure = null);

    /// <summary>Lets the service see the impressions of the MAX mediation.</summary>
    void IntegrateWithMax(Action? onSuccess = null, Action<string?>? onFailure = null);

    void Publish(AppEvent appEvent);
}
