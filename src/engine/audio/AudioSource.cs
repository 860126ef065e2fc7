namespace Plumfall.Engine;

/// <summary>Plays one clip at a time, in real time, whether or not anyone can hear it. It stops when it is disabled.</summary>
[ShortForm(nameof(Clip))]
public sealed class AudioSource : Component
{
    private Playback? _playback;

    /// <summary>What <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The playing speed; 2 is an octave up.</summary>
    public float Pitch { get; set => field = Math.Max(value, 0); } = 1;

    /// <summary>The effects group, unless set.</summary>
    public AudioMixerGroup Group { get; set; } = AudioMixer.Main.Effects;

    public bool PlayOnEnable { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _playback != null && !IsPaused;

    public bool IsPaused { get; private set; }

    private static AudioSystem System => Runtime.System<AudioSystem>();

    /// <summary>Starts the clip from its beginning. Without a clip, or on an inactive object, nothing plays.</summary>
    public void Play()
    {
        Stop();
        _playback = Clip != null && Enabled && Owner.IsActiveInHierarchy ? System.Start(Clip, this, volume: 1) : null;
    }

    public void Stop()
    {
        _playback?.End();
        IsPaused = false;
    }

    public void Pause() => IsPaused = _playback != null;

    /// <summary>Goes on after <see cref="Pause"/>; a stopped source stays stopped.</summary>
    public void Resume() => IsPaused = false;

    internal void ForgetPlayback() => _playback = null;

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();
}
