using Newtonsoft.Json;

namespace Korvel.RemoteConfig;

/// <summary>The base of every record that remote configuration delivers; its public fields are the JSON members.</summary>
public abstract class AConfigData
{
    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>Reads a new record; an empty text or the literal null gives none. Throws what the reader throws.</summary>
    public static T? FromJson<T>(string text, JsonSerializerSettings? settings = null) where T : AConfigData =>
        JsonConvert.DeserializeObject<T>(text, settings);
}
