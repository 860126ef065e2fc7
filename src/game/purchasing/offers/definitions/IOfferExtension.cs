using Korvel.Tracking;

namespace Korvel.DynamicOffers;

/// <summary>Anything that may stand in an offer's list of extensions.</summary>
public interface IOfferExtension;

/// <summary>An extension that the "customData" of a remote document configures.</summary>
public interface IOfferRemoteExtension : IOfferExtension
{
    Type CustomDataType { get; }

    void ApplyRemoteData(ARemoteOfferExtensionCustomData? data);
}

public interface IOfferRemoteExtension<T> : IOfferRemoteExtension where T : ARemoteOfferExtensionCustomData
{
    Type IOfferRemoteExtension.CustomDataType => typeof(T);
}

/// <summary>Marks an extension that export tools write into remote documents unasked.</summary>
public interface IExportByDefault;

/// <summary>Names the analytics feature of an offer that is neither a plain purchase nor a subscription.</summary>
public interface IOfferTrackingFeatureOverride
{
    EventFeature TrackingFeature { get; }
}
