/*
 * Counts how far a clip has played by adding scaled real time on each Advance, until it wraps or
 * runs out. A null clip marks the object as over and free for another Start. Pause, loop, pitch
 * and gain are read from the source when asked for, so changes to them reach a sound that is
 * already playing.
 */
namespace Plumfall.Engine;

/// <summary>One playing of a clip, timed on the engine's clock. It is reused after it has ended, under a new id.</summary>
internal sealed class Playback
{
    private AudioClip? _clip;
    private float _volume;
    private int _startFrame;

    public int Id { get; private set; }

    public AudioClip Clip => _clip!;

    public AudioSource? Source { get; private set; }

    public double Seconds { get; private set; }

    public bool IsOver => _clip == null;

    public bool IsPaused => Source?.IsPaused == true;

    public bool Loops => Source?.Loop == true;

    public float Pitch => Source?.Pitch ?? 1;

    public float Gain => _volume * (Source?.Volume ?? 1) * (Source?.Group ?? AudioMixer.Main.Effects).Gain;

    public void Start(int id, AudioClip clip, AudioSource? source, float volume)
    {
        (Id, _clip, Source, _volume) = (id, clip, source, volume);
        (Seconds, _startFrame) = (0, Time.Frame);
    }

    public void Advance()
    {
        // No time is added in the frame of the start, so a new sound still stands at 0 seconds
        // then.
        if (IsOver || IsPaused || Time.Frame == _startFrame)
        {
            return;
        }

        Seconds += Time.RealDelta * Pitch;
        if (Loops)
        {
            Seconds %= Clip.Length;
        }
        else if (Seconds >= Clip.Length)
        {
            End();
        }
    }

    public void End()
    {
        // This must come before Source is cleared. The source drops its reference here, so it
        // cannot end this object after it is reused for another sound.
        Source?.ForgetPlayback();
        (_clip, Source) = (null, null);
    }
}
