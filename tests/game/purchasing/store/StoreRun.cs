using Korvel.Core;
using Korvel.Purchasing;
using Plumfall.Services;
using Plumfall.Services.Store;
using Plumfall.Tests.Analytics;

namespace Plumfall.Tests.Game.Purchasing;

/// <summary>The shipped purchase modules over the stand-in store, without the game around them. Use it inside a sandbox.</summary>
internal sealed class StoreRun : IDisposable
{
    private readonly AnalyticsRun _run;

    /// <param name="services">How the stand-ins behave, as JSON.</param>
    public StoreRun(string services = "{}")
    {
        _run = new AnalyticsRun();
        ServiceConfig.Change(services);
        _run.StartSdk();
        _run.Activate("Module_Definition", "Module_Tracking", "Module_Firebase", "Module_PurchaseOverlay", "Module_IAP");
    }

    public static IIAPSystem Iap => SystemProvider.Get<IIAPSystem>()!;

    public static bool IsOverlayUp => Scenes.Find<PurchaseOverlay>() != null;

    public TestRun Engine => _run.Engine;

    public static IAPProduct Product(string name) => Assets.Find<IAPProduct>($"Product_{name}")!;

    /// <summary>The analytics events whose id starts with the text, as "id detail location value".</summary>
    public static List<string> Tracked(string id) =>
    [
        .. from entry in ServiceJournal.Calls("firebase", "logEvent")
           where ((string)entry.Args["name"]!).StartsWith(id, StringComparison.Ordinal)
           let fields = entry.Args["parameters"]!
           select FormattableString.Invariant(
               $"{entry.Args["name"]} {fields["action_detail"]} {fields["location"]} {(double)fields["value"]!:0.##}"),
    ];

    public StoreRun Ready()
    {
        Engine.Until(() => Iap.IsSystemReady.Value);
        return this;
    }

    public void AnswerSheet(bool accepts)
    {
        Engine.Until(() => Scenes.Find<PurchaseSheet>() != null);
        PurchaseSheet sheet = Scenes.Find<PurchaseSheet>()!;
        (accepts ? (Action)sheet.Accept : sheet.Cancel)();
        Engine.Frames(5);
    }

    public void AssertLogged(string text) => _run.AssertLogged(text);

    public void Dispose() => _run.Dispose();
}
