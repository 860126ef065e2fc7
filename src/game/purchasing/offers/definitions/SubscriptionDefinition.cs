/*
 * Describes a subscription by its store products, benefits and daily rewards. The reward limit and
 * start level are authored, but remote data replaces both once OnRemoteDataApplied has stored it.
 * The product, and with it the displayed price, is chosen through the subscription service.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.Purchasing;
using Korvel.Rewards;

namespace Korvel.Subscriptions;

/// <summary>An offer that is paid for again and again, and grants benefits and daily rewards meanwhile.</summary>
public class SubscriptionDefinition : AOfferDefinition, IStoreOffer
{
    [Authored] private IAPProductSelection productSelection = null!;
    [Authored] private int maxDailyRewards;
    [Authored] private int startLevelIndex;
    [Authored] private RewardAmount[] dailyRewards = [];
    [Authored] private DefinitionRef<ABenefitDefinition>[] benefits = [];

    private Data? _remoteData;

    /// <summary>
    /// Chosen anew at each read, so it can change between two reads; the default product also steps
    /// in when the service returns null.
    /// </summary>
    public IAPProduct Product => SelectAvailableProduct();

    public override EProductType ProductType => EProductType.Subscription;

    /// <summary>
    /// Goes by whether remote data is there, not by its value: authored 7 and remote 0 give 0.
    /// </summary>
    public int MaxDailyRewards => _remoteData?.maxDailyRewards ?? maxDailyRewards;

    public int StartLevelIndex => _remoteData?.startLevelIndex ?? startLevelIndex;

    public IReadOnlyList<RewardAmount> DailyRewards => dailyRewards;

    public IReadOnlyList<DefinitionRef<ABenefitDefinition>> Benefits => benefits;

    public IAPProductSelection ProductSelection => productSelection;

    /// <summary>The subscription service's choice; without such a service, the default product.</summary>
    public IAPProduct SelectAvailableProduct() =>
        SystemProvider.GetOrNull<ISubscriptionSystem>()?.SelectAvailableProduct(productSelection) ?? productSelection.DefaultProduct!;

    /// <summary>
    /// A subscription does not count as purchased even while it runs, so ConfiguredOfferSystem can
    /// still find it due.
    /// </summary>
    public override bool IsAlreadyPurchased() => false;

    public override void ApplyFormattedOfferPrice(IOfferCostDisplay costDisplay) =>
        costDisplay.SetCostAmount(Product.GetLocalizedProductPrice());

    protected override Type GetRemoteDataType() => typeof(Data);

    /// <summary>
    /// Expects the type that GetRemoteDataType names; any other is logged, and the values in force
    /// stay.
    /// </summary>
    protected override void OnRemoteDataApplied(RemoteData remoteData)
    {
        if (remoteData is Data data)
        {
            _remoteData = data;
            return;
        }

        LOG.Error("Can't apply remote data, type mismatch, it was {0}!", remoteData.GetType());
    }

    public sealed class Data : RemoteData
    {
        public int maxDailyRewards;
        public int startLevelIndex;
    }
}
