/*
 * Keeps a value in memory and its text in StoredSettings. The first read loads the value, from the
 * constructor's text if there is one and otherwise from the store; SetValue writes both. A
 * subclass calls Deserialize first when its new value builds on the stored one. Key is already
 * used while subclass constructors run, so it must not depend on anything they set later.
 */
namespace Korvel.Firebase;

/// <summary>A user property that remembers its value between runs. Making one is what changes the stored value.</summary>
public abstract class AUserProperty<T>(string? serializedValue = null) : IFirebaseUserProperty<T>
{
    private const string StoragePrefix = "fbm_";

    private T _value = default!;
    /// <summary>
    /// Needed because default(T), such as 0 or false, can also be a real value.
    /// </summary>
    private bool _initialized;

    public string? SerializedValue { get; private set; } = serializedValue == "" ? null : serializedValue;

    public abstract string Key { get; }

    public T Value
    {
        get
        {
            if (!_initialized)
            {
                Load(SerializedValue ?? StoredText);
            }

            return _value;
        }
    }

    protected abstract T DefaultValue { get; }

    private string StoredText => StoredSettings.GetString(StoragePrefix + Key);

    protected abstract T Parse(string text);

    protected abstract string Serialize_Internal();

    protected void SetValue(T value)
    {
        (_value, _initialized) = (value, true);
        // Comes after the assignment, because the subclasses read Value in Serialize_Internal.
        Serialize();
    }

    protected void Serialize()
    {
        SerializedValue = Serialize_Internal();
        StoredSettings.SetString(StoragePrefix + Key, SerializedValue);
    }

    protected void Deserialize() => Load(StoredText);

    private void Load(string text)
    {
        (_value, _initialized) = (DefaultValue, true);
        if (text != "")
        {
            (_value, SerializedValue) = (Parse(text), text);
        }
    }
}
