/*
 * Keeps volume levels in decibels and turns them into factors for samples. Content names resolve
 * through the two Read methods to the current run's mixer or one of its groups, and an unknown
 * name throws. Levels are set by parameter name, and a group's gain is worked out on each read
 * from its own level and its parent's, so a change to the master reaches both children at once.
 */
namespace Plumfall.Engine;

/// <summary>The run's volume controls, in decibels: a master group over one for effects and one for music. In content: "main".</summary>
public sealed class AudioMixer : IContentValue<AudioMixer>
{
    private const string ContentName = "main";

    private readonly AudioMixerGroup[] _groups;

    internal AudioMixer()
    {
        var master = new AudioMixerGroup("Master", "masterVolume", parent: null);
        Effects = new AudioMixerGroup("SFX", "sfxVolume", master);
        _groups = [master, Effects, new AudioMixerGroup("MUSIC", "musicVolume", master)];
    }

    public static AudioMixer Main => Runtime.System<AudioSystem>().Mixer;

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    internal AudioMixerGroup Effects { get; }

    public static AudioMixer Read(ContentNode node) => node.Is(ContentName) ? Main : throw node.Unknown("mixer", node.Text, [ContentName]);

    public AudioMixerGroup? FindGroup(string name) => Array.Find(_groups, group => group.Name == name);

    /// <summary>False when no group has that parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        AudioMixerGroup? group = GroupOf(parameter);
        group?.Decibels = decibels;
        return group != null;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        AudioMixerGroup? group = GroupOf(parameter);
        // An unknown parameter also yields 0, which is a real level (a factor of 1), so only the
        // returned bool tells the two apart.
        decibels = group?.Decibels ?? 0;
        return group != null;
    }

    /// <summary>
    /// Matches the parameter exactly, case included, not the name: "sfxVolume" finds the effects
    /// group, "SFX" finds none.
    /// </summary>
    private AudioMixerGroup? GroupOf(string parameter) => Array.Find(_groups, group => group.Parameter == parameter);
}

/// <summary>Sources that share a volume control. In content: its name.</summary>
public sealed class AudioMixerGroup : IContentValue<AudioMixerGroup>
{
    /// <summary>
    /// At or below this level the factor is exactly 0, not the 0.0001 that the power would give.
    /// </summary>
    private const float SilentDecibels = -80;

    /// <summary>
    /// Null for the master, which ends the recursion in Gain.
    /// </summary>
    private readonly AudioMixerGroup? _parent;

    internal AudioMixerGroup(string name, string parameter, AudioMixerGroup? parent) =>
        (Name, Parameter, _parent) = (name, parameter, parent);

    public string Name { get; }

    public string Parameter { get; }

    /// <summary>The factor on the samples, the master's included.</summary>
    public float Gain => (Decibels > SilentDecibels ? MathF.Pow(10, Decibels / 20) : 0) * (_parent?.Gain ?? 1);

    /// <summary>
    /// Not clamped, so values above 0 amplify. At -20 the factor is 0.1; with the master also at
    /// -20, a child's gain is 0.01.
    /// </summary>
    internal float Decibels { get; set; }

    public static AudioMixerGroup Read(ContentNode node) =>
        AudioMixer.Main.FindGroup(node.Text)
            ?? throw node.Unknown("mixer group", node.Text, AudioMixer.Main.Groups.Select(group => group.Name));
}
