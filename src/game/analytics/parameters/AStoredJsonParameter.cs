using System.Collections.Concurrent;
using Korvel.Core;
using Korvel.FirebaseIntegration;
using Korvel.RemoteConfig;
using Newtonsoft.Json;

namespace Quenmoor.RemoteConfig;

/// <summary>A remote key of the game. Its text is kept in stored settings, so a start without network uses the last one.</summary>
public abstract class AStoredJsonParameter<TDocument> : KorvelRemoteConfigParameter where TDocument : AConfigData
{
    // A document is read at every use; its refused numbers are told once a run, not at each of those reads.
    private static readonly ConcurrentDictionary<string, bool> Told = new();

    /// <summary>What the debug line of each read starts with; none writes no line.</summary>
    protected virtual string? DebugTag => $"{GetType().Name}: GetValue: ";

    private ILogOwner LOG => LogOwner.Get(GetType());

    public abstract override TDocument GetDefaultValue();

    /// <summary>
    /// A new document at every call. A text that cannot be read is logged and gives the built-in one, and so does each number
    /// of it that lies outside its range.
    /// </summary>
    public override TDocument GetValue()
    {
        TDocument builtIn = GetDefaultValue();
        string defaultJson = builtIn.ToJson();
        string text = StoredSettings.GetString(Key, defaultJson);
        TDocument document;
        try
        {
            document = AConfigData.FromJson<TDocument>(text) ?? throw new JsonSerializationException("The text holds no record.");
        }
        catch (Exception exception)
        {
            LOG.Error($"Failed to convert Json data. Serialized data:\n{OutsideText.Quote(text)}\nExpected:\n{defaultJson}\n" +
                OutsideText.Shorten(exception.Message));
            return builtIn;
        }

        if (DebugTag is { } tag)
        {
            LOG.Debug(() => tag + document.ToJson());
        }

        return WithinRanges(document, text);
    }

    /// <summary>Written with the stored settings at the end of the frame, or by the caller's flush once it has set them all.</summary>
    public override void SetValue(object? value) => StoredSettings.SetString(Key, value?.ToString());

    /// <summary>The document of a registered parameter.</summary>
    protected static TDocument Read<TParameter>() where TParameter : AStoredJsonParameter<TDocument> =>
        (TDocument)KorvelRemoteConfigManager.GetValue(typeof(TParameter))!;

    /// <summary>The document with the built-in value in place of each number outside its range, or the built-in document.</summary>
    private TDocument WithinRanges(TDocument document, string text)
    {
        TDocument builtIn = GetDefaultValue();
        List<RemoteRefusal> refusals = RemoteRanges.Refuse(document, builtIn, out bool isMended);
        if (refusals.Count == 0)
        {
            return document;
        }

        string kept = isMended ? "the built-in value is kept" : "the built-in document is kept";
        foreach (RemoteRefusal refusal in refusals)
        {
            string problem = $"{Key}: {refusal}; {kept}.";
            if (Told.TryAdd($"{problem} {text.Length}:{text.GetHashCode(StringComparison.Ordinal)}", true))
            {
                LOG.Error(problem);
            }
        }

        return isMended ? document : GetDefaultValue();
    }
}
