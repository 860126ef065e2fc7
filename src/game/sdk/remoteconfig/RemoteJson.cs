/*
 * Turns remote JSON text into objects under one set of strict rules. Both Read methods share those
 * rules, and failures of conversion are rethrown as JSON exceptions, so a caller has one exception
 * family to catch.
 */
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration;

/// <summary>Reads the SDK's remote documents. A document is taken whole, or fails with a <see cref="JsonException"/>.</summary>
public static class RemoteJson
{
    /// <summary>
    /// Text that looks like a date stays as written, and a list in the document replaces a preset
    /// one instead of being appended to it.
    /// </summary>
    private static readonly JsonSerializerSettings Rules = new()
    {
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = [new FiniteFloatConverter()],
    };

    /// <summary>
    /// A null result cannot be unboxed to a plain value type, so default(T) takes its place:
    /// Read&lt;int&gt; then gives 0.
    /// </summary>
    public static T? Read<T>(string json) => (T?)(Read(json, typeof(T)) ?? default(T));

    public static object? Read(string json, Type type)
    {
        try
        {
            return JsonConvert.DeserializeObject(json, type, Rules);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            // A null json ends here as well, since its ArgumentNullException is an
            // ArgumentException.
            throw new JsonSerializationException(exception.Message, exception);
        }
    }

    // A cooldown or a bound that is infinite or not a number would silently switch the ads off.
    private sealed class FiniteFloatConverter : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => objectType == typeof(float) || objectType == typeof(float?);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null && objectType == typeof(float?))
            {
                return null;
            }

            // Read as double and then narrowed: 1e39 is a finite double but becomes infinity as a
            // float, and is refused.
            float number = (float)serializer.Deserialize<double>(reader);
            return float.IsFinite(number) ? number : throw new JsonSerializationException($"'{reader.Path}' is out of range.");
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
    }
}
