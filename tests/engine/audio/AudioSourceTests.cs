/*
 * Plays a short test recipe through an audio source and checks its clock, its mixed samples and
 * the errors a bad recipe gives. The constructor spawns the source in a run that holds the recipe
 * in memory. Tests of timing advance the run alone, while tests of sound pull blocks out of the
 * mixer through Mix.
 */
namespace Plumfall.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private const float Peak = 0.5f;

    private readonly TestRun _run =
        new([("sounds/test.yaml", "{ peak: 0.5, loop: true, voices: { Tone: { notes: A4 - - - -, release: 0.004 } } }")]);
    private readonly SampleMixer _mixer = new();
    private readonly AudioSource _source;

    public AudioSourceTests() => _source = _run.Spawn("AudioSource: test").Get<AudioSource>()!;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ASourceKeepsTimeWithoutADevice()
    {
        // With game time stopped the source must still advance. At half pitch the note has to
        // outlast 0.9 s plus three frames but end within the next 0.1 s; the 5 s spent paused do
        // not count.
        Time.Scale = 0;
        _source.Pitch = 0.5f;
        _source.Play();
        _run.Seconds(0.9);
        _source.Pause();
        _run.Seconds(5);
        Assert.False(_source.IsPlaying);
        _source.Resume();
        _run.Frames(3);
        Assert.True(_source.IsPlaying);
        _run.Seconds(0.1);
        // Pausing and resuming a source that has run out must not start it again.
        _source.Pause();
        _source.Resume();
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        _run.Seconds(5);
        Assert.True(_source.IsPlaying);
        _source.Owner.SetActive(false);
        Assert.False(_source.IsPlaying);
        Assert.Same(AudioClip.Find("test"), _source.Clip);
    }

    [Fact]
    public void TheMixFollowsPitchVolumesAndPausesWithoutAJump()
    {
        _source.Clip!.Render();
        (_source.Loop, _source.Pitch) = (true, 2);
        // A level of -6.02 dB is a factor of 10^(-6.02/20) = 0.5, and -80 dB is 0.0001, close to
        // silence.
        List<float> heard = [];
        (Action Act, float Level)[] steps =
        [
            (_source.Play, Peak),
            (() => AudioMixer.Main.SetFloat("sfxVolume", -6.02f), Peak / 2),
            (() => AudioMixer.Main.SetFloat("musicVolume", -80), Peak / 2),
            (_source.Pause, 0),
            (_source.Resume, Peak / 2),
            (() => AudioMixer.Main.SetFloat("masterVolume", -80), 0),
            (() => AudioMixer.Main.SetFloat("masterVolume", 0), Peak / 2),
            (_source.Stop, 0),
        ];
        foreach ((Action act, float level) in steps)
        {
            act();
            float[] samples = Mix();
            heard.AddRange(samples);
            // The first 1000 samples are skipped, so a ramp from the former level does not count.
            Assert.Equal(level, samples[1000..].Max(), tolerance: 0.04);
        }

        // A4 is 440 Hz, so pitch 2 gives 880 Hz and 88 upward crossings in a tenth of a second.
        Assert.InRange(heard.Take(AudioClip.SampleRate / 10).Zip(heard.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 87, 89);
        // The blocks are joined, so a jump between two steps is caught too.
        Assert.True(heard.Zip(heard.Skip(1)).Max(pair => MathF.Abs(pair.First - pair.Second)) < 0.07f);
        Assert.False(AudioMixer.Main.SetFloat("noVolume", 0));
    }

    [Fact]
    public void ManySoundsAtOnceStayBelowFullScale()
    {
        _source.Clip!.Render();
        for (int i = 0; i < 50; i++)
        {
            _source.Clip.Play();
        }

        // Fifty peaks of 0.5 would add up to 25.
        Assert.InRange(Mix().Max(MathF.Abs), 0.9f, 1);
    }

    [Theory]
    [InlineData("{ notes: C5 H5 }", "'H5' is no note")]
    [InlineData("{ notes: C5 . | D5 }", "the bar 'D5' has 1 steps, but the first has 2")]
    [InlineData("{ instrument: bel }", "unknown instrument 'bel'; did you mean 'bell'")]
    [InlineData("{ pitch: 440 }", "a voice needs 'notes' or a 'length'")]
    public void MistakesInARecipeAreNamed(string voice, string message) =>
        Assert.Contains(
            $"test.yaml:2: {message}",
            Assert.Throws<ContentException>(() => SoundRecipe.Of(TestRun.Parse($"voices:\n  A: {voice}"))).Message);

    private float[] Mix()
    {
        float[] samples = new float[AudioClip.SampleRate / 9];
        _mixer.Follow();
        _mixer.Mix(samples);
        return samples;
    }
}
