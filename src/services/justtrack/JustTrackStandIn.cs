/*
 * Answers attribution calls from the service configuration and a small saved state. Each question
 * goes through Ask, which records the call and lets the script for that name decide when and how
 * it is answered. A configured id wins over the saved one, and both are looked up only when the
 * answer runs. The saved state is loaded, or made, when it is first needed.
 */
namespace Plumfall.Services.JustTrack;

/// <summary>The local stand-in for the attribution service. The ids that it makes up last as long as the data folder.</summary>
public sealed class JustTrackStandIn() : StandIn("justtrack"), IJustTrack
{
    private State? _state;

    private State Kept => _state ??= LoadOrCreateState();

    private string UserId => Setting<string?>("userId", null) ?? Kept.UserId;

    public void Start() => Record("start");

    public void GetUserId(Action<string> onSuccess, Action<string?>? onFailure = null) =>
        Ask("getUserId", () => onSuccess(UserId), onFailure);

    /// <summary>
    /// Ask records the call's name without arguments, which keeps the id out of the journal.
    /// </summary>
    public void GetInstallInstanceId(Action<string> onSuccess, Action<string?>? onFailure = null) =>
        Ask("getInstallInstanceId", () => onSuccess(Setting<string?>("installInstanceId", null) ?? Kept.InstallInstanceId), onFailure);

    public void GetTestGroupId(Action<int?> onSuccess, Action<string?>? onFailure = null) =>
        Ask("getTestGroup", () => onSuccess(Setting<int?>("testGroup", null)), onFailure);

    public void GetAttribution(Action<Attribution> onSuccess, Action<string?>? onFailure = null) =>
        Ask("getAttribution", () => onSuccess(ReadAttribution()), onFailure);

    public void IntegrateWithMax(Action? onSuccess = null, Action<string?>? onFailure = null) =>
        Ask("integrateWithMax", () => onSuccess?.Invoke(), onFailure);

    public void Publish(AppEvent appEvent)
    {
        if (appEvent is ProgressionEvent step)
        {
            Record("publishProgression", new
            {
                action = step.Action,
                progression1 = step.Progression1,
                progression2 = step.Progression2,
                progression3 = step.Progression3,
                dimensions = step.Dimensions,
                duration = step.Value,
            });
            return;
        }

        string? unit = appEvent.Unit?.ToString();
        Record("publishEvent", new { name = appEvent.Name, dimensions = appEvent.Dimensions, value = appEvent.Value, unit });
    }

    private void Ask(string call, Action succeed, Action<string?>? fail)
    {
        // Recorded first, because a script with the outcome Throw makes Answer throw inside this
        // call; the journal then still holds it.
        Record(call);
        Answer(call, succeed, fail);
    }

    /// <summary>
    /// CreatedAt comes from the saved state, so this loads or creates that state even when userId
    /// is configured.
    /// </summary>
    private Attribution ReadAttribution() => new(
        UserId,
        Setting<string?>("partner", null),
        Setting<string?>("channel", null),
        Setting<Campaign?>("campaign", null),
        Setting<string?>("sourceBundleId", null),
        Kept.CreatedAt);

    private State LoadOrCreateState()
    {
        State state = LoadState<State>();
        // A new State has empty ids, so an empty UserId means that nothing usable was saved. Both
        // ids and the time are then made together and saved at once, for the next run to find.
        if (state.UserId.Length == 0)
        {
            state = new State { UserId = LocalIds.New("user"), InstallInstanceId = LocalIds.New("install"), CreatedAt = Clock.UtcNow };
            SaveState(state);
        }

        return state;
    }

    private sealed class State
    {
        public string UserId { get; init; } = "";

        public string InstallInstanceId { get; init; } = "";

        public DateTime CreatedAt { get; init; }
    }
}
