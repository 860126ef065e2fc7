/*
 * Plays sounds through two lists of sources, filled from the authored holders in OnCreated, before
 * which nothing can be cross-faded. A sound effect takes an idle source or adds one to the pool.
 * Music starts on one of the first two sources while a routine fades the other out. Volume per
 * sound is set on its source, whereas the volume of all effects or all music is set in decibels on
 * the mixer.
 */
using System.Collections;
using System.Globalization;
using Korvel.Core;

namespace Korvel.Audio;

/// <summary>Plays sound effects from a growing pool of sources, and cross-fades music between two.</summary>
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    /// <summary>
    /// Keeps the logarithm in TrySetVolume finite: Log10(0) is negative infinity, while 0.0001
    /// gives 20 * -4 = -80 dB.
    /// </summary>
    private const float QuietestVolume = 0.0001f;

    [Authored] private AudioMixer? audioMixer;
    [Authored] private SceneObject? sfxHolder;
    [Authored] private string sfxMixerGroupName = "SFX";
    [Authored] private string sfxVolumeParameter = "sfxVolume";
    /// <summary>
    /// Used only when SetupAudioManager has to build the holder. It is no upper limit, since the
    /// pool grows on demand.
    /// </summary>
    [Authored] private int sfxPoolSize = 7;
    [Authored] private SceneObject? musicHolder;
    [Authored] private string musicMixerGroupName = "MUSIC";
    [Authored] private string musicVolumeParameter = "musicVolume";
    [Authored] private int musicSourceAmount = 2;

    /// <summary>
    /// The latest fade, kept so that PlayMusic can stop it before starting another.
    /// </summary>
    private RoutineHandle? _crossFadeRoutine;

    public List<AudioSource> SfxSources { get; } = [];

    public List<AudioSource> MusicSources { get; } = [];

    public void PlaySfx(DefinitionRef<SfxDefinition> sfxDefinition)
    {
        if (Resolve(sfxDefinition) is not { } sfx)
        {
            return;
        }

        // Maps a draw from 0 up to 1 onto -1 up to 1, then scales it. With a PitchVariance of 0.1,
        // a draw of 0.75 gives 0.1 * 0.5 = 0.05, so the pitch is 1.05. The authored Pitch plays no
        // part.
        float variance = sfx.PitchVariance * ((2 * Rng.Cosmetic.NextSingle()) - 1);
        Play(GetSfxSourceFromPool(), sfx, 1 + variance);
    }

    public void PlaySfxAtRandom(DefinitionRef<SfxDefinition>[] sfxDefinitions)
    {
        // An empty array has no index to draw, so it is turned away here.
        if (sfxDefinitions.Length == 0)
        {
            DebugLog.Warning("Array of SfxDefinitions must not be empty");
            return;
        }

        PlaySfx(sfxDefinitions[Rng.Cosmetic.Next(sfxDefinitions.Length)]);
    }

    /// <summary>Without <paramref name="allowRestart"/> nothing happens while a source holds the track, playing or not.</summary>
    public void PlayMusic(DefinitionRef<MusicDefinition> musicDefinition, bool allowRestart = false)
    {
        if (Resolve(musicDefinition) is not { } music || (!allowRestart && MusicSources.Exists(source => source.Clip == music.Clip)))
        {
            return;
        }

        // Two running fades would both write the volumes of the same sources in each frame.
        _crossFadeRoutine?.Stop();
        _crossFadeRoutine = StartRoutine(CrossFadeMusic(music));
    }

    public void StopSfx(DefinitionRef<SfxDefinition> sfxDefinition) => StopSourcesOf(Resolve(sfxDefinition), SfxSources);

    public void StopMusic(DefinitionRef<MusicDefinition> musicDefinition) => StopSourcesOf(Resolve(musicDefinition), MusicSources);

    /// <summary>
    /// Effects that do not loop are left to play to their end.
    /// </summary>
    public void StopAllSfxLoops()
    {
        foreach (AudioSource source in SfxSources)
        {
            if (source.Loop && source.IsPlaying)
            {
                source.Stop();
            }
        }
    }

    public void PauseAll()
    {
        SfxSources.ForEach(source => source.Pause());
        MusicSources.ForEach(source => source.Pause());
    }

    public void UnpauseAll()
    {
        SfxSources.ForEach(source => source.Resume());
        MusicSources.ForEach(source => source.Resume());
    }

    /// <summary>
    /// A volume of 0 is raised to the quietest level, so both groups go to -80 dB and their sources
    /// keep running.
    /// </summary>
    public void MuteAll()
    {
        SetMusicVolume(0);
        SetSfxVolume(0);
    }

    /// <summary>The player's sound switch is not affected: it works on the master volume.</summary>
    public void UnmuteAll() => LoadVolumeSettings();

    public void SetSfxVolume(float volume)
    {
        if (!TrySetVolume(sfxVolumeParameter, volume))
        {
            DebugLog.Error("Could not set SFX Volume, Check the audio mixer group and exposed parameters");
        }
    }

    public void SetMusicVolume(float volume)
    {
        if (!TrySetVolume(musicVolumeParameter, volume))
        {
            DebugLog.Error("Could not set Music Volume, Check the audio mixer group and exposed parameters");
        }

        // Needs a value up front because the call below is skipped without a mixer; 0 is then
        // logged.
        float decibels = 0;
        audioMixer?.GetFloat(musicVolumeParameter, out decibels);
        DebugLog.Info(decibels.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Two music sources are required because CrossFadeMusic indexes entries 0 and 1. An inactive
    /// holder counts as having no sources.
    /// </summary>
    public override IEnumerable<string> FindProblems() =>
        audioMixer == null || SourcesOf(sfxHolder).Count == 0 || SourcesOf(musicHolder).Count < 2
            ? ["it needs a mixer, an 'sfxHolder' with a source and a 'musicHolder' with two"]
            : [];

    /// <summary>Builds the holders that are missing. The source lists are not refilled.</summary>
    internal bool SetupAudioManager(AudioMixer? mixer)
    {
        // Stored before the holders are built, because CreateHolder looks up the mixer group in
        // this field.
        audioMixer = mixer;
        if (mixer == null)
        {
            DebugLog.Warning("Audio mixer must be set before setting up the system");
            return false;
        }

        sfxHolder = sfxHolder.OrNull() ?? CreateHolder("sfxHolder", sfxMixerGroupName, sfxPoolSize);
        musicHolder = musicHolder.OrNull() ?? CreateHolder("musicHolder", musicMixerGroupName, musicSourceAmount);
        return true;
    }

    /// <summary>
    /// Appends without clearing, so a second call would list each source twice.
    /// </summary>
    internal void Initialize()
    {
        SfxSources.AddRange(SourcesOf(sfxHolder));
        MusicSources.AddRange(SourcesOf(musicHolder));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialize();
    }

    protected override void OnFirstFrame() => LoadVolumeSettings();

    /// <summary>
    /// An invalid reference becomes null, which the play and stop methods take as nothing to do.
    /// </summary>
    private static T? Resolve<T>(DefinitionRef<T> reference) where T : AAudioDefinition => reference.IsValid ? reference.Resolve() : null;

    private static List<AudioSource> SourcesOf(SceneObject? holder) =>
        holder is { IsActive: true } ? holder.GetAllInChildren<AudioSource>() : [];

    private static void Play(AudioSource source, AAudioDefinition definition, float pitch)
    {
        (source.Clip, source.Loop, source.Volume, source.Pitch) = (definition.Clip, definition.IsLooping, definition.Volume, pitch);
        source.Play();
    }

    /// <summary>
    /// Stops each source that holds the clip, so overlapping plays of one effect end together. A
    /// null definition stops none.
    /// </summary>
    private static void StopSourcesOf(AAudioDefinition? definition, List<AudioSource> sources)
    {
        foreach (AudioSource source in sources)
        {
            if (definition != null && source.Clip == definition.Clip)
            {
                source.Stop();
            }
        }
    }

    /// <summary>
    /// Sets both groups to full volume, 0 dB, whatever level they had before.
    /// </summary>
    private void LoadVolumeSettings()
    {
        SetMusicVolume(1);
        SetSfxVolume(1);
    }

    /// <summary>
    /// Converts a linear volume to decibels: 1 gives 0 dB and 0.5 about -6 dB, and anything above 1
    /// counts as 1. Without a mixer the call yields null, and the comparison with true turns that
    /// into false.
    /// </summary>
    private bool TrySetVolume(string parameter, float volume) =>
        audioMixer?.SetFloat(parameter, 20 * MathF.Log10(Math.Clamp(volume, QuietestVolume, 1))) == true;

    private AudioSource GetSfxSourceFromPool()
    {
        if (SfxSources.Find(static source => !source.IsPlaying) is { } idle)
        {
            return idle;
        }

        AudioSource added = (sfxHolder ?? Owner).Add<AudioSource>();
        // Added before the group is read, so that entry 0 exists even if the pool was empty; the
        // new source then just keeps its own group.
        SfxSources.Add(added);
        added.Group = SfxSources[0].Group;
        return added;
    }

    /// <summary>
    /// If source 0 is playing it is faded out and source 1 takes the new track; otherwise the roles
    /// are swapped, so the first track after a silence goes to source 0.
    /// </summary>
    private IEnumerator CrossFadeMusic(MusicDefinition music, float? crossFadeDuration = null)
    {
        (AudioSource active, AudioSource next) =
            MusicSources[0].IsPlaying ? (MusicSources[0], MusicSources[1]) : (MusicSources[1], MusicSources[0]);
        float duration = crossFadeDuration ?? music.CrossFadeDuration;
        Play(next, music, music.Pitch);
        // The first pass runs right after Play with no yield between, so the new track does not
        // stay at its authored volume for a frame. If the duration has already passed at 0, the
        // loop is skipped and that volume stands.
        for (double elapsed = 0; !Countdown.HasPassed(elapsed, duration);)
        {
            elapsed += Time.Delta;
            // Set to exactly 1 at the end, so the last frame's overshoot cannot push a volume out
            // of range. For a fade of 1 second to volume 0.8, an elapsed 0.25 gives 0.75 for the
            // old track and 0.2 for the new.
            float progress = Countdown.HasPassed(elapsed, duration) ? 1 : (float)(elapsed / duration);
            active.Volume = 1 - progress;
            next.Volume = progress * music.Volume;
            yield return null;
        }

        active.Stop();
    }

    private SceneObject CreateHolder(string holderName, string mixerGroupName, int sourceAmount)
    {
        var holder = SceneObject.Create(holderName, Owner);
        for (int i = 0; i < sourceAmount; i++)
        {
            AudioSource source = holder.Add<AudioSource>();
            // If the mixer has no such group, the source keeps the one it was created with.
            source.Group = audioMixer?.FindGroup(mixerGroupName) ?? source.Group;
        }

        return holder;
    }
}
