using Korvel.Core;
using Korvel.FirebaseIntegration;
using Korvel.RemoteConfig;
using Newtonsoft.Json;

namespace Quenmoor.RemoteConfig;

/// <summary>A remote key of the game. Its text is kept in stored settings, so a start without network uses the last one.</summary>
public abstract class AStoredJsonParameter<TDocument> : KorvelRemoteConfigParameter where TDocument : AConfigData
{
    /// <summary>What the debug line of each read starts with; none writes no line.</summary>
    protected virtual string? DebugTag => $"{GetType().Name}: GetValue: ";

    private ILogOwner LOG => LogOwner.Get(GetType());

    public abstract override TDocument GetDefaultValue();

    /// <summary>A new document at every call. A text that cannot be read is logged and gives the built-in one.</summary>
    public override TDocument GetValue()
    {
        TDocument builtIn = GetDefaultValue();
        string defaultJson = builtIn.ToJson();
        string text = StoredSettings.GetString(Key, defaultJson);
        try
        {
            TDocument document = AConfigData.FromJson<TDocument>(text) ?? throw new JsonSerializationException("The text holds no record.");
            if (DebugTag is { } tag)
            {
                LOG.Debug(() => tag + document.ToJson());
            }

            return document;
        }
        catch (Exception exception)
        {
            LOG.Error($"Failed to convert Json data. Serialized data:\n{text}\nExpected:\n{defaultJson}\n{exception.Message}");
            return builtIn;
        }
    }

    public override void SetValue(object? value)
    {
        StoredSettings.SetString(Key, value?.ToString());
        StoredSettings.Flush();
    }

    /// <summary>The document of a registered parameter.</summary>
    protected static TDocument Read<TParameter>() where TParameter : AStoredJsonParameter<TDocument> =>
        (TDocument)KorvelRemoteConfigManager.GetValue(typeof(TParameter))!;
}
