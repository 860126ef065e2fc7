/*
 * Tests remote definitions, whose records are replaced by fetched documents and then patched by
 * the player's experiences or chosen by segment. Serve puts documents into the service settings,
 * StartSdk or FetchAgain fetches them, and the active modules apply them to the record that
 * Sale.RemoteData holds. A copy of the applied document goes to StoredSettings and serves a later
 * start. One theory calls the patch function directly, without services.
 */
using Korvel.FirebaseIntegration;
using Korvel.RemoteDefinitions;
using Korvel.Segmentation;
using Korvel.Tracking;
using Newtonsoft.Json;
using Plumfall.Services;
using static Plumfall.Tests.Analytics.AnalyticsRun;

namespace Plumfall.Tests.Analytics;

public sealed class RemoteDefinitionTests
{
    /// <summary>
    /// Looked up at each use, so that it is the asset of the run in progress and not one from an
    /// earlier sandbox.
    /// </summary>
    private static SaleDefinition Sale => Assets.Find<SaleDefinition>("Sale")!;

    [Fact]
    public void AFetchedDocumentReplacesTheRecordAndItsCopyServesAStartWhoseFetchFails()
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        Sandbox.Run(() =>
        {
            using var run = new AnalyticsRun(data);
            Serve("Sale: { price: 8, unknown: 1 }");
            List<int> prices = [];
            Sale.RemoteData.SubscribeToValueChange(sale => prices.Add(sale.Price));
            run.Activate("Module_RemoteDefinition");
            run.StartSdk();
            // The copy is written from the record and not from the fetched text, so the unknown
            // field is gone. Fields that the document leaves out do not get the values of a new
            // SaleData: Stock is 0 and Levels is null, where a new object has 5 and [1,2].
            const string Copy = """{"Price":8,"Stock":0,"Hours":24,"Title":null,"Levels":null,"Badge":null}""";
            Assert.Equal(Copy, StoredSettings.GetString("Sale"));

            // An empty text, a null and a wrong type must each leave the record and its stored
            // copy as they were. The price list below would show a further entry otherwise.
            foreach (string useless in new[] { "''", "'null'", "{ Price: 'cheap' }" })
            {
                Serve($"Sale: {useless}");
                FetchAgain(run);
            }

            run.AssertLogged("Failed to convert Json data of Sale. Serialized data:\n'{\"Price\":\"cheap\"}'\nExpected Type:\nSaleData");
            Sale.OverrideData(new TrackingRemoteDefinition.Data());
            run.AssertLogged(
                "Config of definition 'Sale' does not match expected type. Expected 'SaleData' but was 'TrackingRemoteDefinition.Data'");
            Assert.Equal([10, 8], prices);
            Assert.Equal(Copy, StoredSettings.GetString("Sale"));
        });
        Sandbox.Run(() =>
        {
            using var run = new AnalyticsRun(data);
            ServiceConfig.Change("{ firebase: { fetch: { outcome: 'Fail' } } }");
            run.Activate("Module_RemoteDefinition");
            run.StartSdk();
            run.AssertLogged("Failed to fetch values from remote");
            // The fetch has failed, so the 8 can come only from the copy that the first run stored
            // in the shared folder; the built-in price is 10.
            Assert.Equal(8, Sale.RemoteData.Value.Price);
        });
    }

    [Fact]
    public void ThePlayersExperiencesPatchTheFetchedRecordInOrder() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        ServiceConfig.Change("{ sdk: { activeSegmentationType: 'V2' } }");
        Serve("""
            Sale: { Price: 8, Stock: 3 },
            UserGroup_all: { ExperienceIds: ['UserExperience_z', 'seg_ad_roas', 'UserExperience_a'] },
            UserExperience_z: { ParameterOverrides: [{ Name: 'Sale', FieldOverrides: [
                { FieldName: 'Price', Value: '6' }, { FieldName: 'Title', Value: 'Hot' }] }] },
            UserExperience_a: { ParameterOverrides: [null, { Name: 'Sale', FieldOverrides: [{ FieldName: 'Price', Value: '5' }] }] },
            UserExperience_other: { ParameterOverrides: [{ Name: 'Sale', FieldOverrides: [{ FieldName: 'Stock', Value: '0' }] }] },
            UserExperience_broken: '{'
            """);
        // Here the fetch comes before the modules are activated, so they have to pick up documents
        // that have already arrived.
        run.StartSdk();
        run.Activate("Module_RemoteDefinition", "Module_Tracking", "Module_Firebase", "Module_Segmentation");
        // This later document must not undo the patched record: the price stays 5 and the stored
        // copy keeps 8.
        Serve("Sale: { Price: 1 }");
        FetchAgain(run);

        SaleData sale = Sale.RemoteData.Value;
        // The experiences apply in the order of the group's list: the first sets the price to 6
        // and the title, the last sets the price to 5. The one that the group does not list leaves
        // Stock at 3.
        Assert.Equal((5, 3, "Hot"), (sale.Price, sale.Stock, sale.Title));
        Assert.StartsWith("""{"Price":8,""", StoredSettings.GetString("Sale"));
        run.AssertLogged("Failed to parse JSON for Firebase key UserExperience_broken");
        // The group number counts down along the list of three, from 3 to 1. The entry without a
        // document of its own is tracked too.
        Assert.Equal(
            ["UserExperience_z {'group':3}", "seg_ad_roas {'group':2}", "UserExperience_a {'group':1}"],
            Tracking.QueryStorage.Events.Where(evt => evt.Id == 14).Select(evt => $"{evt.ItemId} {evt.ItemCount}"));
        Assert.All(Tracking.QueryStorage.InternalQueryEvents, entry => Assert.Equal(ETrackingValidity.Valid, entry.Validity));
        HTMLQueryResult report = new HTMLQueryResultExporter(new DesktopQueryResultSharer())
            .Convert(Tracking.QueryStorage.InternalQueryEvents, Tracking.QueryStorage.ConfiguredEvents);
        // Each event is valid by itself, yet the row that gathers the three is graded indecisive.
        Assert.Equal(ETrackingValidity.Indecisive, report.Rows.Single(row => row.EventId == "CORE00014").WorstValidity);
        Assert.Equal(["{'key':'seg_ad_roas','value':'seg_ad_roas'}"], Calls("firebase", "setCrashKey"));
    });

    /// <summary>
    /// Extra slashes in a path are skipped, as are unknown fields and a path without a name. A path
    /// into Badge gives Size 7, not the target's 9, so the target's badge is not carried over; two
    /// changes to Badge within one patch do add up. A text field takes 007 and a date as written,
    /// while a number field refuses an empty text, null and a path that goes below it.
    /// </summary>
    [Theory]
    [InlineData("/Badge//X/=1;Badge/Y=2", """ "Badge":{"X":1,"Y":2,"Size":7}""")]
    [InlineData("""Badge={"Size":1};Badge/Y=2""", """ "Badge":{"X":0,"Y":2,"Size":1}""")]
    [InlineData("Levels=[3,4]", """ "Levels":[3,4],""")]
    [InlineData("price=\"5\";Unknown=1;/=2",
        """ "Price":5,"Stock":5,"Hours":0,"Title":null,"Levels":[1,2],"Badge":{"X":0,"Y":0,"Size":9}""")]
    [InlineData("Title=007", """ "Title":"007" """)]
    [InlineData("Title=\"2026-10-17T00:00:00Z\"", """ "Title":"2026-10-17T00:00:00Z" """)]
    [InlineData("Title=", """ "Title":"" """)]
    [InlineData("Title=ok;Price=abc", null)]
    [InlineData("Price=", null)]
    [InlineData("Price=null", null)]
    [InlineData("Price/X=1", null)]
    public void APatchReplacesFieldsOfACopyOrFailsAsAWhole(string fields, string? expected)
    {
        using var run = new TestRun();
        var target = new SaleData { Price = 10, Badge = new SaleBadge { Size = 9 } };
        string before = target.ToJson();
        // Rows are cut at ";" and "=", so a value in a row can contain neither.
        IEnumerable<string[]> pairs = fields.Split(';').Select(field => field.Split('='));
        var patch = new SegmentationRemoteOverride
        {
            FieldOverrides = [.. pairs.Select(pair => new FieldOverride { FieldName = pair[0], Value = pair[1] })],
        };
        SaleData patched = SegmentationUtility.PopulateWithPayload(target, patch);
        Assert.Equal(before, target.ToJson());
        // A failed patch hands back the target itself, which is how a caller can tell. In the row
        // "Title=ok;Price=abc" the good title is dropped with the bad price.
        Assert.Equal(expected == null, ReferenceEquals(target, patched));
        Assert.Contains(expected?.Trim() ?? before, patched.ToJson());
    }

    [Fact]
    public void ASegmentKeyedDefinitionTakesItsSegmentsDocumentAndStoresItUnderThePlainKey() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        SegmentSaleDefinition sale = Assets.Find<SegmentSaleDefinition>("SegmentSale")!;
        StoredSettings.SetString("SegmentSale", JsonConvert.SerializeObject(new { Price = 9 }));
        Serve("""
            SegmentSale: { Price: 8 },
            SegmentSale_organic: { Price: 7 },
            UserSegmentationConfig: { segments: [{ seg_type: 'Network', seg_id: 'organic', networks: ['organic'], configs: ['Sale'] }] }
            """);
        List<int> prices = [];
        sale.RemoteData.SubscribeToValueChange(data => prices.Add(data.Price));
        run.Activate("Module_SegmentationRemoteDefinition");
        run.StartSdk();
        // The 10 is built in, the 9 is the stored copy and the 7 is the segment's document. The 8
        // under the plain key must not show up even for a moment. Distinct allows for the same
        // price being announced twice.
        Assert.Equal([10, 9, 7], prices.Distinct());
        Assert.StartsWith("""{"Price":7,""", StoredSettings.GetString("SegmentSale"));
        // The segment lists "Sale", so the lookup by config name depends on the case of the
        // letters.
        Assert.False(SegmentationBridge.Instance.TryGetFirstSegmentationIdWithConfig("sale", out _));
    });

    /// <summary>
    /// The documents are the members of an object, parted by commas and without the outer braces.
    /// </summary>
    private static void Serve(string documents) =>
        ServiceConfig.Change($"{{ firebase: {{ ignoreCache: true, remoteConfig: {{ {documents} }} }} }}");

    /// <summary>
    /// Needs an earlier StartSdk, which creates the manager. The engine then runs for a second so
    /// that the fetch can finish and be applied.
    /// </summary>
    private static void FetchAgain(AnalyticsRun run)
    {
        KorvelFirebaseManager.Instance!.InitializeRemoteConfig();
        run.Engine.Seconds(1);
    }
}
