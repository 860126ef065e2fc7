/*
 * Turns a JSON text into update bounds. GetValue takes the text from the fake provider when the
 * settings ask for it, else from the remote config under Key, and Parse reads it. Empty text, a
 * null document and malformed JSON all end as null, on which ForceUpdateController stops without
 * changing anything.
 */
using Korvel.FirebaseIntegration;
using Korvel.FirebaseIntegration.Configs;
using Newtonsoft.Json;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel;

/// <summary>The highest version code that must update, and the highest that is asked to.</summary>
public sealed class ForceUpdateData
{
    /// <summary>
    /// Inclusive. It stays 0 when the JSON leaves it out, and then no version code of 1 or more is
    /// forced to update.
    /// </summary>
    public int Hard { get; set; }

    /// <summary>
    /// Has an effect only when it is higher than Hard, as the hard bound is the one that decides
    /// for versions under both.
    /// </summary>
    public int Soft { get; set; }
}

/// <summary>The remote key that says which versions are too old. It is read afresh each time.</summary>
public sealed class ForceUpdateConfig : KorvelRemoteConfigParameter
{
    private const string DebuggingTag = nameof(ForceUpdateConfig);

    public override object? GetDefaultValue() => null;

    public override object? GetValue()
    {
        if (Settings.Instance.isFakeForceUpdateConfigEnabled)
        {
            KorvelLogger.Log(DebuggingTag, "Fetching Fake ForceUpdateConfig");
            return Parse(FakeConfigProvider.GetFakeForceUpdateConfig());
        }

        KorvelLogger.Log(DebuggingTag, "Fetching ForceUpdateConfig from remote ");
        return Parse(OutsideServices.Get<IFirebaseRemoteConfig>().GetString(Key));
    }

    public override void SetValue(object? value)
    {
        // Nothing is kept.
    }

    private static ForceUpdateData? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            KorvelLogger.Log(DebuggingTag, "ForceUpdateConfig's Data is Null or empty");
            return null;
        }

        try
        {
            // A null document is turned into a JsonException, so that it is logged and answered in
            // the same way as malformed text.
            ForceUpdateData data = RemoteJson.Read<ForceUpdateData>(json) ?? throw new JsonException("The document is null.");
            KorvelLogger.Log(DebuggingTag, "Fetched ForceUpdate config's Data ");
            return data;
        }
        catch (JsonException exception)
        {
            string message = OutsideText.Shorten(exception.Message);
            KorvelLogger.Log(DebuggingTag, $"Failed to deserialize data from remote:  {message}", AdLogType.Error);
            return null;
        }
    }
}
