using System.ComponentModel;
using Newtonsoft.Json.Linq;

namespace Korvel.DynamicOffers;

/// <summary>What a remote document says about one extension, which it names by its class.</summary>
public sealed class RemoteOfferExtensionData
{
    [DefaultValue("")] public string type = "";
    [DefaultValue(true)] public bool isEnabled = true;

    // Kept as JSON, since only the extension knows the record that it stands for.
    public JObject? customData;
}

/// <summary>The base of the records that "customData" is read into.</summary>
public abstract class ARemoteOfferExtensionCustomData;
