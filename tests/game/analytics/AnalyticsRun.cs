using System.ComponentModel;
using System.Globalization;
using Korvel.Core;
using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;
using Korvel.Tracking;
using Newtonsoft.Json;
using Plumfall.Services;

namespace Plumfall.Tests.Analytics;

/// <summary>A verbose run in which a test starts the SDK and the shipped modules one by one. Use it inside a sandbox.</summary>
internal sealed class AnalyticsRun : IDisposable
{
    private const string Definitions = """
        Sale: { class: SaleDefinition, id: 59001, remoteConfigKey: Sale, defaultData: { price: 10 } }
        SegmentSale:
          class: SegmentSaleDefinition
          id: 59002
          remoteConfigKey: SegmentSale
          segmentationConfigName: Sale
          defaultData: { price: 10 }
        """;

    /// <param name="dataFolder">For a second run on the same data.</param>
    /// <param name="definitions">More assets, as YAML.</param>
    /// <param name="files">Content files that take the place of the shipped ones.</param>
    public AnalyticsRun(string? dataFolder = null, string definitions = "", (string Path, string Text)[]? files = null)
    {
        Engine = new TestRun(
            [("scenes/Empty.yaml", "children:"), ("definitions/test.yaml", $"{Definitions}\n{definitions}"), .. files ?? []],
            options => options with { IsVerbose = true, DataFolder = dataFolder ?? options.DataFolder });
        _ = new SystemProvider();
        Activate("Module_Log", "Module_Database");
    }

    public TestRun Engine { get; }

    public static ITrackingSystem Tracking => SystemProvider.Get<ITrackingSystem>()!;

    public static void UseCulture(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);

    /// <summary>The arguments of the journal's calls that contain the text, as JSON with single quotes.</summary>
    public static List<string> Calls(string service, string call, string text = "") =>
    [
        .. ServiceJournal.Calls(service, call)
            .Select(entry => entry.Args.ToString(Formatting.None).Replace('"', '\''))
            .Where(json => json.Contains(text, StringComparison.Ordinal)),
    ];

    /// <summary>Creates the SDK and lets it get through its first fetch and the segmentation.</summary>
    public void StartSdk()
    {
        Runtime.LoadFirstScene("Empty");
        Engine.Seconds(2);
    }

    public void Activate(params string[] modules)
    {
        foreach (string name in modules)
        {
            Task<bool> activation = Assets.Find<AModule>(name)!.Activate();
            Engine.Until(() => activation.IsCompleted);
            Assert.True(activation.Result, name);
        }
    }

    public void AssertLogged(string text) => Assert.Contains(Engine.Log, entry => entry.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Engine.Dispose();
}

public sealed class SaleData : AConfigData
{
    public int Price;
    public int Stock = 5;
    [DefaultValue(24)] public int Hours;
    public string? Title;
    public List<int>? Levels = [1, 2];
    public SaleBadge? Badge = new();
}

public sealed class SaleBadge
{
    public int X;
    public int Y;
    public int Size = 7;
}

public sealed class SaleDefinition : ARemoteDefinition<SaleData>;

public sealed class SegmentSaleDefinition : ASegmentationRemoteDefinition<SaleData>;
