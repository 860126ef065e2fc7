using Korvel;
using Newtonsoft.Json.Linq;
using Plumfall.Services;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Game.Sdk;

/// <summary>Starts the SDK alone, without the game's scenes. Use it inside a sandbox.</summary>
internal static class SdkRun
{
    /// <param name="services">Laid over the stand-ins' configuration.</param>
    /// <param name="remote">Remote key to document, laid over the shipped ones.</param>
    /// <param name="subscribe">Runs just before the root is made.</param>
    /// <param name="dataFolder">The data folder, whose services/ files the stand-ins read; a new one when null.</param>
    public static TestRun Start(string services = "{}", string remote = "{}", Action? subscribe = null, string? dataFolder = null)
    {
        var run = new TestRun(configure: options => dataFolder == null ? options : options with { DataFolder = dataFolder });
        ServiceConfig.Change(services);
        ServiceConfig.Change($$"""{ firebase: { remoteConfig: {{remote}} } }""");
        StoredSettingsManager.InitializeNewUserStatus();
        subscribe?.Invoke();
        KorvelSDKInitializer.OnRuntimeMethodLoad();
        return run;
    }

    /// <summary>Collects the root's events as texts, in their order.</summary>
    public static void Listen(List<string> events)
    {
        KorvelSDKBehaviour.OnTestGroupFound += id => events.Add($"group {id}");
        KorvelSDKBehaviour.OnInitializationCompleted += () => events.Add("completed");
        KorvelSDKBehaviour.OnFirebaseInitialized += isReady => events.Add($"firebase {isReady}");
        KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched += list => events.Add($"fetched {list != null}");
        KorvelSDKBehaviour.OnUserAttributionCampaignIdFound += id => events.Add($"campaign {id}");
        KorvelSDKBehaviour.OnCooldownProcessingCompleted += isApplied => events.Add($"cooldown {isApplied}");
        KorvelSDKBehaviour.OnActiveUserSegmentsFound +=
            list => events.Add($"segments {string.Join('+', list.Select(s => s.SegmentationId))}");
        KorvelSDKBehaviour.OnSegmentationCompleted += isEvaluated => events.Add($"groups {isEvaluated}");
    }

    /// <summary>The arguments of the journalled events of one name.</summary>
    public static List<JObject> Events(string service, string call, string name) =>
        [.. ServiceJournal.Calls(service, call).Select(entry => entry.Args).Where(args => (string?)args["name"] == name)];

    public static string Compact(this JToken? token) => token!.ToString(Newtonsoft.Json.Formatting.None).Replace('"', '\'');
}
