/*
 * Renders one note in short blocks. For each block Steer sets the pitch, overtone level and
 * filters, and LevelAt gives the loudness at both ends; each sample is then oscillator plus
 * overtones, filtered and scaled. Phase is counted in turns and runs on between blocks, as does
 * the filters' state, so an instance serves for a single Render.
 */
namespace Plumfall.Engine;

/// <summary>Makes the samples of one note: oscillator, overtones, filters, envelope.</summary>
internal sealed class NoteRenderer(VoiceRecipe voice, float length, float? hertz, Random noise)
{
    private const float SampleSeconds = 1f / AudioClip.SampleRate;

    // Curves and wobbles change slowly, so they are looked up once for this many samples.
    private const int Block = 16;

    // A shorter attack or release would be heard as a click.
    private const float ShortestRamp = 0.002f;

    private readonly KeyValuePair<float, float>[] _overtones = [.. voice.Overtones];
    private ResonantFilter _lowPass;
    private ResonantFilter _bandPass;
    private ResonantFilter _highPass;
    private double _phase;
    private float _phaseStep;
    private float _overtoneLevel;

    public float[] Render()
    {
        // The release comes after the held length, so the array has room for both.
        float[] samples = new float[(int)((length + Math.Max(voice.Release, ShortestRamp)) * AudioClip.SampleRate)];
        for (int start = 0; start < samples.Length; start += Block)
        {
            int count = Math.Min(Block, samples.Length - start);
            Steer(start * SampleSeconds);
            (float from, float to) = (LevelAt(start * SampleSeconds), LevelAt((start + count) * SampleSeconds));
            for (int i = 0; i < count; i++)
            {
                // The level slides from one end of the block to the other. The next block starts
                // at the same value, so there is no step between them.
                samples[start + i] = Filter(Oscillate() + Overtones()) * float.Lerp(from, to, (float)i / count);
                // Adding up the phase keeps the wave unbroken when the pitch changes; working it
                // out from the time would make it jump.
                _phase += _phaseStep;
            }
        }

        return samples;
    }

    /// <summary>
    /// Whole turns are dropped before the cast, as a float would lose the fraction in a long note.
    /// </summary>
    private static float Sine(double turns) => MathF.Sin((float)(turns - Math.Floor(turns)) * MathF.Tau);

    private static float Ramp(float time, float seconds) => Ease.InOutSine.Evaluate(time / Math.Max(seconds, ShortestRamp));

    /// <summary>
    /// After 'decay' seconds this is 1/e, about 0.37.
    /// </summary>
    private static float Fall(float time, float decay) => decay > 0 ? MathF.Exp(-time / decay) : 1;

    private void Steer(float time)
    {
        float progress = time / length;
        float sway = voice.Vibrato is { } vibrato ? vibrato.Depth * Sine(vibrato.Rate * time) : 0;
        float semitones = (voice.Slide?.Evaluate(progress) ?? 0) + sway;
        // The step is in turns per sample, and 12 semitones double it. During the release progress
        // goes beyond 1.
        _phaseStep = (hertz ?? voice.Pitch.Evaluate(progress)) * float.Exp2(semitones / 12) * SampleSeconds;
        _overtoneLevel = Fall(time, voice.OvertoneDecay);
        _lowPass.Tune(voice.LowPass?.Evaluate(progress), voice.Resonance);
        _bandPass.Tune(voice.BandPass?.Evaluate(progress), voice.Resonance);
        _highPass.Tune(voice.HighPass?.Evaluate(progress), voice.Resonance);
    }

    private float LevelAt(float time)
    {
        // A depth of 0.5 sways the level between 1 and 0.5.
        float sway = voice.Tremolo is { } tremolo ? 1 - (tremolo.Depth * (0.5f + (0.5f * Sine(tremolo.Rate * time)))) : 1;
        float envelope = Ramp(time, voice.Attack) * Fall(time, voice.Decay) * (1 - Ramp(time - length, voice.Release));
        return envelope * sway * (voice.Swell?.Evaluate(time / length) ?? 1);
    }

    /// <summary>
    /// The triangle starts at 0 and peaks after a quarter turn, like the sine. The square is the
    /// difference of two saws half a turn apart, so it inherits their rounded jumps.
    /// </summary>
    private float Oscillate() => voice.Wave switch
    {
        Waveform.Triangle => (4 * MathF.Abs((float)((_phase + 0.75) % 1) - 0.5f)) - 1,
        Waveform.Square => Saw(_phase) - Saw(_phase + 0.5),
        Waveform.Saw => Saw(_phase),
        Waveform.Noise => (2 * noise.NextSingle()) - 1,
        _ => Sine(_phase),
    };

    /// <summary>The jump is rounded over two samples, which keeps high notes from ringing with false tones.</summary>
    private float Saw(double turns)
    {
        float t = (float)(turns % 1);
        // With a step of 0.1, t = 0.95 gives 0.9 - 0.25 = 0.65 and t = 0.05 gives -0.9 + 0.25 =
        // -0.65. Further than one step from the jump both corrections are 0.
        float after = Math.Max(1 - (t / _phaseStep), 0);
        float before = Math.Max(1 - ((1 - t) / _phaseStep), 0);
        return (2 * t) - 1 + (after * after) - (before * before);
    }

    private float Overtones()
    {
        float sum = 0;
        foreach ((float ratio, float level) in _overtones)
        {
            // Overtones at or above half the sample rate are left out, because they would fold
            // back as false lower tones.
            sum += ratio * _phaseStep < 0.5f ? level * Sine(_phase * ratio) : 0;
        }

        return sum * _overtoneLevel;
    }

    private float Filter(float sample)
    {
        // A filter without a curve is never tuned, and its low and band outputs would be silence,
        // so it is skipped.
        sample = voice.LowPass == null ? sample : _lowPass.Split(sample).Low;
        sample = voice.BandPass == null ? sample : _bandPass.Split(sample).Band;
        return voice.HighPass == null ? sample : _highPass.Split(sample).High;
    }
}
