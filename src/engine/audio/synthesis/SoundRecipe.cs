namespace Plumfall.Engine;

/// <summary>A file below sounds/: the voices that make up a sound, and the space they sound in.</summary>
internal sealed class SoundRecipe
{
    private const string InstrumentsFile = "instruments";
    private const string InstrumentKey = "instrument";
    private const float LongestSound = 180;

    /// <summary>The rendered sound is scaled so that this is its loudest sample.</summary>
    public float Peak { get; init; } = 0.4f;

    /// <summary>The seconds of one step of the voices' notes.</summary>
    public float Step { get; init; } = 0.1f;

    /// <summary>Makes it seamless: it ends with its last step, and what rings on is heard at its start.</summary>
    public bool Loop { get; init; }

    /// <summary>How much reverberation is mixed in.</summary>
    public float Room { get; init; }

    public EchoRecipe? Echo { get; init; }

    public List<VoiceRecipe> Voices { get; } = [];

    public float Seconds => Loop ? Voices.Max(voice => voice.LastStepEnd(Step)) : SecondsWithTail;

    public float SecondsWithTail =>
        Voices.Max(voice => voice.SoundEnd(Step)) + (Room > 0 ? Reverb.TailSeconds : 0) + (Echo?.TailSeconds ?? 0);

    public static SoundRecipe Of(ContentNode document)
    {
        SoundRecipe recipe = Without(document, "voices").As<SoundRecipe>();
        recipe.Voices.AddRange(document.Require("voices").Entries.Values.Select(ReadVoice));
        if (recipe.Voices.Count == 0 || recipe.Step <= 0 || recipe.Seconds is not (> 0 and <= LongestSound))
        {
            throw document.Error($"a sound needs voices, and a length above 0 and up to {LongestSound} seconds");
        }

        return recipe.Peak is > 0 and < 1 ? recipe : throw document.Require("peak").Error("the peak must lie between 0 and 1");
    }

    private static VoiceRecipe ReadVoice(ContentNode node)
    {
        OrderedDictionary<string, ContentNode> fields = [];
        if (node[InstrumentKey] is { } name)
        {
            ContentNode instruments = Content.Document(InstrumentsFile);
            fields = new((instruments[name.Text] ?? throw name.Unknown(InstrumentKey, name.Text, instruments.Entries.Keys)).Entries);
        }

        foreach ((string key, ContentNode value) in Without(node, InstrumentKey).Entries)
        {
            fields[key] = value;
        }

        VoiceRecipe voice = node.With(fields).As<VoiceRecipe>();
        return voice.Notes != null || voice.Length > 0 ? voice : throw node.Error("a voice needs 'notes' or a 'length'");
    }

    private static ContentNode Without(ContentNode node, string key) => node.With(new(node.Entries.Where(entry => entry.Key != key)));
}

/// <summary>Repeats of the whole sound, each fainter than the last by a factor.</summary>
internal sealed class EchoRecipe
{
    public const int Repeats = 3;

    public float Delay { get; init; } = 0.12f;

    public float Level { get; init; } = 0.3f;

    public float TailSeconds => Delay * Repeats;
}
