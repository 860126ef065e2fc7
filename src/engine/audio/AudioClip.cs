using System.Runtime.CompilerServices;

namespace Plumfall.Engine;

/// <summary>A sound or a piece of music. In content: its path below sounds/. One path always gives the same clip.</summary>
public sealed class AudioClip : IContentValue<AudioClip>
{
    public const int SampleRate = 44100;

    private const string Folder = "sounds";

    private static readonly ConditionalWeakTable<ContentNode, AudioClip> Known = [];

    private readonly Lazy<float[]> _samples;
    private bool _isRequested;

    private AudioClip(string path, SoundRecipe recipe)
    {
        (Path, Length, IsSeamless) = (path, recipe.Seconds, recipe.Loop);
        _samples = new Lazy<float[]>(() => Synthesiser.Render(recipe));
    }

    public string Path { get; }

    /// <summary>In seconds; known without rendering.</summary>
    public float Length { get; }

    /// <summary>Whether its end was made to run into its start.</summary>
    public bool IsSeamless { get; }

    internal static IEnumerable<string> AllPaths => Content.PathsIn(Folder).Select(path => path[(Folder.Length + 1)..]);

    /// <summary>The clip at a path below sounds/, or none.</summary>
    public static AudioClip? Find(string path) => Content.HasFile($"{Folder}/{path}.yaml") ? Load(path) : null;

    public static AudioClip Read(ContentNode node)
    {
        if (!Content.HasFile($"{Folder}/{node.Text}.yaml") && RecordingOf(node.Text) is { } recording)
        {
            throw node.Error(RecordingProblem(recording));
        }

        Content.PathOf(node, Folder);
        return Load(node.Text);
    }

    /// <summary>Plays it once in the effects group, without a source.</summary>
    public void Play(float volume = 1) => Runtime.System<AudioSystem>().Start(this, source: null, volume);

    public override string ToString() => Path;

    /// <summary>Renders every clip on a background thread, so that none is late when it is first played.</summary>
    public static void Prewarm() => new Thread(() => ContentCheck.ProblemsOf(AllPaths, path => Load(path).Render()))
    {
        IsBackground = true,
        Priority = ThreadPriority.BelowNormal,
    }.Start();

    /// <summary>The mono samples; the first call takes a while.</summary>
    internal float[] Render() => _samples.Value;

    /// <summary>The samples if they are ready; otherwise none, and they are rendered in the background.</summary>
    internal float[]? Request()
    {
        if (!_samples.IsValueCreated && !_isRequested)
        {
            _isRequested = true;
            Task.Run(Render).Forget();
        }

        return _samples.IsValueCreated ? _samples.Value : null;
    }

    private static AudioClip Load(string path) =>
        Known.GetValue(Content.Document($"{Folder}/{path}"), document => new AudioClip(path, SoundRecipe.Of(document)));

    /// <summary>A file of sound beside the recipes that a name means, such as "ui/boom.wav" or "ui/boom" for sounds/ui/boom.wav.</summary>
    private static string? RecordingOf(string name) =>
        Content.Library.Files.Keys.FirstOrDefault(file => file == $"{Folder}/{name}"
            || (file.StartsWith($"{Folder}/{name}.", StringComparison.Ordinal) && !file.EndsWith(".yaml", StringComparison.Ordinal)));

    private static string RecordingProblem(string file) =>
        $"content/{file} is a recording, but every sound is a recipe for the synthesiser: write one as "
        + $"content/{System.IO.Path.ChangeExtension(file, ".yaml")} (docs/sound.md)";

    /// <summary>Reads every recipe, also those that nothing plays, and names each file in the folder that is no recipe.</summary>
    private sealed class Rule : IContentRule
    {
        public IEnumerable<string> FindProblems() =>
        [
            .. ContentCheck.ProblemsOf(AllPaths, path => Load(path)),
            .. Content.Library.Files.Keys
                .Where(file => file.StartsWith(Folder + "/", StringComparison.Ordinal) && !file.EndsWith(".yaml", StringComparison.Ordinal))
                .Select(RecordingProblem),
        ];
    }
}
