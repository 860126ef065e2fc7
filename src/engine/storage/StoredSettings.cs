using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plumfall.Engine;

/// <summary>
/// Numbers and texts by key, kept in settings.json. A change is written as its frame ends, off the game's thread; <see cref="Flush"/>
/// writes at once and waits for it.
/// </summary>
public static class StoredSettings
{
    private static Store Current => Runtime.System<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Current.Values.GetValueOrDefault(key) is double number && number == (int)number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Current.Values.GetValueOrDefault(key) is double number ? (float)number : fallback;

    /// <summary>Pass a null fallback to tell an absent key from an empty text.</summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback = "") => Current.Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Current.Set(key, (double)value);

    public static void SetFloat(string key, float value) => Current.Set(key, float.IsFinite(value) ? (double)value : 0d);

    public static void SetString(string key, string? value) => Current.Set(key, value ?? "");

    public static void Delete(string key) => Current.IsChanged |= Current.Values.Remove(key);

    public static void DeleteAll()
    {
        Current.Values.Clear();
        Current.IsChanged = true;
    }

    /// <summary>
    /// Writes the changes now instead of at the end of the frame, and those that an earlier write failed to keep, once the writes
    /// on their way are done.
    /// </summary>
    public static void Flush() => Current.Flush();

    private sealed class Store : EngineSystem
    {
        private readonly string _path = Path.Combine(Application.DataFolder, "settings.json");

        public Store() : base(FramePhase.Storage)
        {
            foreach ((string key, object value) in StoredFile.Read(_path, Parse) ?? [])
            {
                Values[key] = value;
            }
        }

        public SortedDictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

        public bool IsChanged { get; set; }

        public void Set(string key, object value)
        {
            IsChanged |= !value.Equals(Values.GetValueOrDefault(key));
            Values[key] = value;
        }

        public void Flush()
        {
            StoredFile.WaitForSoonWrites();
            IsChanged |= StoredFile.IsBehind(_path);
            if (IsChanged)
            {
                IsChanged = false;
                StoredFile.Write(_path, Serialize([.. Values]));
            }
        }

        /// <summary>
        /// Off the game's thread, which a busy disk held up for 1 to 60 ms in the frame that asks for a level, with the values as
        /// they stand now.
        /// </summary>
        protected internal override void Update()
        {
            if (IsChanged)
            {
                IsChanged = false;
                KeyValuePair<string, object>[] values = [.. Values];
                StoredFile.WriteSoon(_path, () => Serialize(values));
            }
        }

        protected internal override void Shutdown() => Flush();

        private static Dictionary<string, object> Parse(byte[] bytes)
        {
            try
            {
                // A stream, so that the byte order mark of a file that an editor saved is passed over.
                using var document = JsonDocument.Parse(new MemoryStream(bytes));
                Dictionary<string, object> values = [];
                foreach (JsonProperty entry in document.RootElement.EnumerateObject())
                {
                    values[entry.Name] = ReadValue(entry);
                }

                return values;
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
            {
                throw new InvalidDataException(exception.Message, exception);
            }
        }

        private static object ReadValue(JsonProperty entry) =>
            entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : ReadNumber(entry);

        private static double ReadNumber(JsonProperty entry)
        {
            double number = entry.Value.GetDouble();
            return double.IsFinite(number) ? number : throw new FormatException($"'{entry.Name}' is too large");
        }

        private static byte[] Serialize(KeyValuePair<string, object>[] values)
        {
            using var stream = new MemoryStream();
            var readable = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
            using (var writer = new Utf8JsonWriter(stream, readable))
            {
                writer.WriteStartObject();
                foreach ((string key, object value) in values)
                {
                    if (value is double number)
                    {
                        writer.WriteNumber(key, number);
                    }
                    else
                    {
                        writer.WriteString(key, (string)value);
                    }
                }

                writer.WriteEndObject();
            }

            return stream.ToArray();
        }
    }
}
