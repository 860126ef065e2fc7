/*
 * Sets up offers from a small set of definitions and stands in for the game systems that they
 * consult. One object plays the condition system, level provider, save provider, no-ads system and
 * subscription system, so a test changes the conditions through its properties. The constructor
 * registers the object with the providers, and SetRunning switches single offers off and on
 * afterwards. Disposing the bench disposes its TestRun.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.OfferPopups;
using Korvel.Purchasing;
using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;
using Korvel.Subscriptions;

namespace Plumfall.Tests.Game.Purchasing;

/// <summary>The offers A to E and a subscription, all running, with the player's level, save and status in the test's hands.</summary>
public sealed class OfferBench : IOfferConditionSystem, ILevelIndexProvider, ISaveGameProvider, INoAdsSystem, ISubscriptionSystem
{
    /// <summary>
    /// B to E extend A and state only an id of their own. Low pops up on a low resource instead of
    /// at launch or level load, and Campaigns falls back to Rules. The names are what Offer and
    /// Apply look up.
    /// </summary>
    private const string Definitions = """
        A:
          class: InGameOfferDefinition
          id: 69001
          rewards: [{ definition: Reward_CatFood, amount: 1 }]
          extensions:
            - { class: AutomaticPopupOfferExtension, popLocationFlags: [AppLaunch, LevelLoad], popupTemplate: screens/offers/popup }
            - class: SideHUDOfferExtension
              locations: [HUD_Left, HUD_Right]
              priorityIndex: 2
              buttonTemplate: templates/offers/side-button
            - { class: AllOfferBoughtCondition, requiredOffers: [B] }
        B: { extends: A, id: 69002 }
        C: { extends: A, id: 69003 }
        D: { extends: A, id: 69004 }
        E: { extends: A, id: 69005 }
        Low:
          extends: A
          id: 69006
          extensions:
            - class: AutomaticPopupOfferExtension
              popLocationFlags: [ResourceLow]
              mappedResources: [Reward_CatFood]
              popupTemplate: screens/offers/popup
        Club:
          class: SubscriptionDefinition
          id: 69007
          productSelection: { defaultProduct: Product_Subscription }
          extensions: [{ class: AutomaticPopupOfferExtension, popLocationFlags: [LevelLoad] }]
        Rules: { class: PopupAvailabilityRemoteDefinition, id: 69008, defaultData: {} }
        Campaigns: { class: SegmentationPopupAvailabilityDefinition, id: 69009, defaultData: {}, fallbackDefinition: Rules }
        """;

    /// <summary>
    /// One switch for each offer definition, the subscription included, and all are on at the
    /// start.
    /// </summary>
    private readonly Dictionary<DefinitionId, Observable<bool>> _running;

    /// <summary>
    /// The order matters. The run must hold the definitions before the assets are listed, the
    /// resolver must be filled before the switches are built from it, and the provider is created
    /// before this object is bound to it.
    /// </summary>
    public OfferBench()
    {
        Run = new TestRun([("definitions/bench.yaml", Definitions)]);
        // Assets that are IAPOfferDefinition are left out, so they get no switch and do not take
        // part in the tests.
        DefinitionResolver.Initialize(DefinitionDatabase.Of(Assets.All<ADefinition>().Where(asset => asset is not IAPOfferDefinition)));
        _running = DefinitionResolver.All<AOfferDefinition>().ToDictionary(offer => offer.Id, _ => new Observable<bool>(true));
        _ = new SystemProvider();
        SystemProvider.Bind(this);
        LevelIndexProvider.Instance.RegisterProvider(this);
        SaveGameProvider.Instance.RegisterProvider(this);
    }

    public TestRun Run { get; }

    public OfferPopupSaveData Saved { get; } = new();

    public int SelectedLevelIndex { get; set; }

    public bool IsNoAdsUnlocked { get; set; }

    public Observable<bool> Subscribed { get; } = new();

    /// <summary>
    /// The game sees only the observable side, while a test sets the value through Subscribed.
    /// </summary>
    IObservable<bool> ISubscriptionSystem.IsSubscribed => Subscribed;

    public static AOfferDefinition Offer(string name) => DefinitionResolver.FindDefinition<AOfferDefinition>(name)!;

    /// <summary>Hands a definition its document as the remote-definition module would.</summary>
    public static T Apply<T>(string name, string json) where T : ADefinition, IRemoteDefinition
    {
        T definition = DefinitionResolver.FindDefinition<T>(name)!;
        // A document that cannot be read fails the test here, before the definition is touched.
        Assert.True(RemoteDefinitionUtility.TryDeserializeRemoteData(json, definition.RemoteDataType, null, out AConfigData? record));
        definition.OverrideData(record);
        return definition;
    }

    /// <summary>
    /// The JSON replaces the data of the shared Rules definition, so a second call also changes
    /// what that definition holds for users of the first.
    /// </summary>
    public static PopupAvailabilitySystem Rules(string json) => new(Apply<PopupAvailabilityRemoteDefinition>("Rules", json));

    public void SetRunning(string name, bool isRunning) => _running[Offer(name)].Set(isRunning);

    public bool TryGetIsConditionMet(DefinitionId offerId, out IObservable<bool> isConditionMet)
    {
        // The condition is always reported as known. An id without a switch throws from the
        // dictionary instead of returning false.
        isConditionMet = _running[offerId];
        return true;
    }

    /// <summary>
    /// With SelectedLevelIndex at its default of 0 this gives 1.
    /// </summary>
    public int GetSelectedLevelIndexPlusOne() => SelectedLevelIndex + 1;

    /// <summary>
    /// Nothing is written, because Saved lives in memory and is handed out directly.
    /// </summary>
    public void Save() { }

    /// <summary>
    /// Works only for a type that OfferPopupSaveData can be cast to; another T throws. Callers
    /// share the one Saved object, so a test sees their changes at once.
    /// </summary>
    public T GetSaveData<T>() => (T)(object)Saved;

    /// <summary>
    /// Takes the default product without asking whether it is available, so a selection needs to
    /// have one.
    /// </summary>
    public IAPProduct SelectAvailableProduct(IAPProductSelection selection) => selection.DefaultProduct!;

    public void Dispose() => Run.Dispose();
}
