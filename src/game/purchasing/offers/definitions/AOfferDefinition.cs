/*
 * Holds what offers share: authored rewards, extensions and an enabled switch, with a remote
 * document laid over them. OverrideData checks the document's type and hands it to
 * ApplyRemoteData, which updates the fields and the extensions in force, then calls
 * OnRemoteDataApplied. Subclasses supply the product type, the purchase check and the price
 * display.
 */
using System.ComponentModel;
using Korvel.Core;
using Korvel.DynamicOffers.Utility;
using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;
using Korvel.Rewards;

namespace Korvel.DynamicOffers;

public enum EProductType { Consumable, NonConsumable, Subscription }

/// <summary>Sells a list of rewards. Its extensions say when and where; a remote document can change both.</summary>
public abstract class AOfferDefinition : ADefinition, IRemoteDefinition, IRemoteExportOptionProvider
{
    public static readonly RemoteData DefaultRemoteData = new();
    public static readonly RemoteExportOption ExportRewardsOption = "Rewards";

    [Authored] private string remoteConfigKey = "";
    [Authored] private bool isEnabled = true;
    [Authored] private RewardAmount[] rewards = [];
    [Authored] private IOfferExtension[] extensions = [];
    [Authored] private Sprite? offerIcon;
    [Authored] private LocalizedString? offerTitle;

    private RemoteData? _remoteData;
    /// <summary>
    /// Null until a document is applied. The authored array is kept beside it, because each new
    /// document is applied to that one and not to the previous result.
    /// </summary>
    private IOfferExtension[]? _remoteExtensions;

    public virtual AConfigData? ConfigData => _remoteData;

    public virtual string RemoteConfigKey => remoteConfigKey;

    public virtual Type RemoteDataType => GetRemoteDataType();

    public abstract EProductType ProductType { get; }

    public bool IsEnabled => isEnabled;

    public IReadOnlyList<RewardAmount> Rewards => rewards;

    /// <summary>The extensions in force: the authored ones, less those that the remote document switches off.</summary>
    public IReadOnlyList<IOfferExtension> Extensions => _remoteExtensions ?? extensions;

    public Sprite? OfferIcon => offerIcon;

    public LocalizedString? OfferTitle => offerTitle;

    /// <summary>
    /// Created on first use from the runtime type, so messages appear under the subclass.
    /// </summary>
    protected virtual ILogOwner LOG => field ??= LogOwner.Get(GetType());

    protected int remoteDiscountVariant { get; private set; }

    public abstract bool IsAlreadyPurchased();

    public abstract void ApplyFormattedOfferPrice(IOfferCostDisplay costDisplay);

    public virtual void OverrideData(AConfigData? configData)
    {
        // Accepts subclasses of RemoteData too; null or another type is logged and changes
        // nothing.
        if (configData is RemoteData remoteData)
        {
            ApplyRemoteData(remoteData);
            return;
        }

        LOG.Error(
            "Config of definition '{0}' does not match expected type. Expected '{1}' but was '{2}'",
            Name,
            RemoteDefinitionUtility.NameOf(typeof(RemoteData)),
            configData == null ? "null" : RemoteDefinitionUtility.NameOf(configData.GetType()));
    }

    public void SaveRemoteData()
    {
        // Saves the document last applied, so there is nothing to save before the first one.
        if (_remoteData == null)
        {
            LOG.Warning("No remote value set for {0}, nothing can be saved!", Name);
            return;
        }

        RemoteDefinitionUtility.SaveRemoteData(_remoteData, remoteConfigKey);
    }

    protected virtual Type GetRemoteDataType() => typeof(RemoteData);

    protected virtual void OnRemoteDataApplied(RemoteData remoteData) { }

    private void ApplyRemoteData(RemoteData remoteData)
    {
        _remoteData = remoteData;
        // Taken from every document, unlike the lists: one that leaves isEnabled at its default
        // turns on an offer authored as off.
        isEnabled = remoteData.isEnabled;
        if (remoteData.rewards != null)
        {
            // Entries without a valid definition are dropped, so three with one invalid leave two,
            // and an empty array leaves no rewards. This overwrites the authored list, so a later
            // null keeps these rewards.
            rewards = [.. remoteData.rewards.Select(entry => entry.ToRewardAmount()).Where(reward => reward.definition.IsValid)];
        }

        remoteDiscountVariant = remoteData.discountVariant;
        _remoteExtensions = RemoteOfferUtility.ApplyOfferExtensionRemoteData(extensions, remoteData.extensions);
        // Runs last, so that a subclass sees the new rewards, discount variant and extensions.
        OnRemoteDataApplied(remoteData);
    }

    /// <summary>An offer's remote document. A list that is null leaves the offer's own as it is.</summary>
    public class RemoteData : AConfigData
    {
        /// <summary>
        /// The attribute only tells serializers the default; the initializer sets it, so the two
        /// must agree.
        /// </summary>
        [DefaultValue(true)] public bool isEnabled = true;
        public int discountVariant;
        public RewardAmountRemoteData[]? rewards;
        public RemoteOfferExtensionData?[]? extensions;
    }
}
