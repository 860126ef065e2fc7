/*
 * Pins down which events report the tracking id, and what reaches the store and the stored
 * settings, when the id is in time, changed, invalid, refused or late. Start scripts the services,
 * optionally plants an earlier id and waits until purchasing is ready. AssertReported then
 * compares the full list of id events so far, so an extra or reordered event also fails.
 */
using Plumfall.Services;
using Plumfall.Services.Store;
using static Plumfall.Tests.Game.Purchasing.StoreRun;

namespace Plumfall.Tests.Game.Purchasing;

public sealed class StoreTrackerTests
{
    private const string IdKey = "CORE.STORE.TRACKING_ID";

    private static string? AccountId => OutsideServices.Get<StoreStandIn>().ObfuscatedAccountId;

    [Fact]
    public void AnIdThatComesInTimeIsHandedToTheStore() => Sandbox.Run(() =>
    {
        using StoreRun run = Start("""{ "justtrack": { "installInstanceId": "mine" } }""");
        // The two spaces in the first text enclose an empty location; only the second event names
        // one.
        AssertReported("CORE00026 valid  0", "CORE00021 valid app_start 0");
        Assert.Equal(("mine", "mine"), (AccountId, StoredSettings.GetString(IdKey)));
    });

    [Fact]
    public void AChangedIdIsReportedOnlyWithTheConnection() => Sandbox.Run(() =>
    {
        using StoreRun run = Start("""{ "justtrack": { "installInstanceId": "new" } }""", storedId: "old");
        AssertReported("CORE00024 changed app_start 0");
        Assert.Equal("new", StoredSettings.GetString(IdKey));
    });

    [Fact]
    public void AnAllZeroIdIsInvalidAndWithoutGooglePlayAnError() => Sandbox.Run(() =>
    {
        using StoreRun run = Start($$"""{ "justtrack": { "installInstanceId": "{{Guid.Empty}}" }, "store": { "hasGooglePlay": false } }""");
        AssertReported("CORE00028 error  0", "CORE00022 invalid app_start 0");
        Assert.Null(AccountId);
    });

    [Fact]
    public void TheStoreConnectsWithoutARefusedId() => Sandbox.Run(() =>
    {
        using StoreRun run = Start("""{ "justtrack": { "getInstallInstanceId": { "outcome": "fail" } } }""");
        AssertReported("CORE00023 error runtime 0", "CORE00023 error app_start 0");
        Iap.Purchase(Product("NoAds"));
        run.AssertLogged("Unable to set StoreTrackingId due to missing or empty ID.");
    });

    [Fact]
    public void ALateIdIsNotWaitedForAndMakesTheStoreReconnect() => Sandbox.Run(() =>
    {
        using StoreRun run = Start("""{ "justtrack": { "getInstallInstanceId": { "delay": 3 } } }""");
        // Readiness comes before the 3 second answer, and one more second is enough for the id to
        // arrive, so the wait is given up roughly two to three seconds in.
        AssertReported("CORE00020 pending app_start 0");
        run.Engine.Seconds(1);
        AssertReported("CORE00020 pending app_start 0", "CORE00026 valid  0", "CORE00021 valid runtime 0");
        // One connection is made without the id and a second once it is known.
        Assert.Equal(2, ServiceJournal.Calls("store", "connect").Count);
    });

    private static StoreRun Start(string services, string? storedId = null)
    {
        var run = new StoreRun(services);
        if (storedId != null)
        {
            // Must come before Ready, which runs the engine through the comparison of the old id
            // with the new one.
            StoredSettings.SetString(IdKey, storedId);
        }

        return run.Ready();
    }

    /// <summary>
    /// The prefix covers CORE00020 to CORE00029, so unrelated purchase events do not disturb the
    /// comparison.
    /// </summary>
    private static void AssertReported(params string[] events) => Assert.Equal(events, Tracked("CORE0002"));
}
