using Newtonsoft.Json;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>A remote document that holds one list about segments. A faulty document is logged and gives the fallback list.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ASegmentConfig<TInfo> : KorvelRemoteConfigParameter where TInfo : class
{
    private const string ReadFailed = "Failed to deserialize data from remote:  ";

    /// <summary>The list last read or set. Remote lists can hold nulls.</summary>
    protected List<TInfo?>? Infos { get; set; }

    protected abstract string LogTag { get; }

    protected virtual List<TInfo?> Fallback => [];

    /// <summary>The document that takes the place of the remote one while the class's fake mode is on.</summary>
    protected virtual string? FakeDocument => null;

    /// <summary>Whether a document that is the literal null passes without an error.</summary>
    protected virtual bool AllowsNullDocument => false;

    /// <summary>Reads the activated document again.</summary>
    public override object GetValue()
    {
        if (FakeDocument is { } fake)
        {
            return Parse(fake);
        }

        string json = OutsideServices.Get<IFirebaseRemoteConfig>().GetString(Key);
        Log("Fetched data from remote:  " + OutsideText.Quote(json));
        return Parse(json);
    }

    public override void SetValue(object? value)
    {
        if (value != null)
        {
            Infos = Read(value.ToString() ?? "", "Failed to set parameter values from remote: ", allowsNull: true);
        }
    }

    public List<TInfo?> Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            Log(ReadFailed + "JSON data is null or empty.", AdLogType.Error);
            return Infos = Fallback;
        }

        return Infos = Read(json, ReadFailed, AllowsNullDocument);
    }

    protected void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(LogTag, message, type);

    private List<TInfo?> Read(string json, string failure, bool allowsNull)
    {
        try
        {
            var document = (ASegmentConfig<TInfo>?)RemoteJson.Read(json, GetType());
            if (document == null && !allowsNull)
            {
                Log(failure + "The document is null.", AdLogType.Error);
            }

            return document?.Infos ?? Fallback;
        }
        catch (JsonException exception)
        {
            Log(failure + OutsideText.Shorten(exception.Message), AdLogType.Error);
            return Fallback;
        }
    }
}
