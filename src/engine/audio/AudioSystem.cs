namespace Plumfall.Engine;

/// <summary>Keeps the list of what is playing. It makes no samples: a host that has a sound device follows the list.</summary>
internal sealed class AudioSystem : EngineSystem
{
    // Made at the start, so that a moment with more sounds at once than ever before, such as a volley of shots and their hits,
    // does not make them while the player steers.
    private const int UsualPlaybacks = 32;

    private int _lastId;

    public AudioSystem() : base(FramePhase.Audio)
    {
        for (int i = 0; i < UsualPlaybacks; i++)
        {
            Playbacks.Add(new Playback());
        }
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>Includes those that are over and wait to be reused.</summary>
    public List<Playback> Playbacks { get; } = new(UsualPlaybacks);

    public Playback Start(AudioClip clip, AudioSource? source, float volume)
    {
        Playback? playback = Playbacks.Find(static candidate => candidate.IsOver);
        if (playback == null)
        {
            playback = new Playback();
            Playbacks.Add(playback);
        }

        playback.Start(++_lastId, clip, source, volume);
        return playback;
    }

    protected internal override void Update()
    {
        foreach (Playback playback in Playbacks)
        {
            playback.Advance();
        }
    }
}
