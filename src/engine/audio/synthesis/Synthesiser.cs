/*
 * Adds up the notes of all voices in one buffer, then treats the sum as a whole: rumble filter,
 * echo, reverberation, closing fade, loop wrap and scaling. The order matters. The fade must touch
 * the end of the tail and not the seam of a loop, and scaling comes last because the other steps
 * change the loudest sample.
 */
namespace Plumfall.Engine;

/// <summary>Renders a recipe to mono samples. The same recipe always gives the same sound, and any thread may call it.</summary>
internal static class Synthesiser
{
    private const float RumbleHertz = 24;
    private const float ClosingFadeSeconds = 0.02f;

    public static float[] Render(SoundRecipe recipe)
    {
        // A loop that ends in rests can be longer than its sound, and a ringing tail can be longer
        // than the loop, so the buffer holds the longer of the two.
        float[] samples = new float[SamplesIn(Math.Max(recipe.Seconds, recipe.SecondsWithTail))];
        // The fixed seed makes the noise repeatable. The voices draw from one sequence in turn, so
        // their order affects it.
        var noise = new Random(recipe.Voices.Count);
        recipe.Voices.ForEach(voice => AddVoice(samples, voice, recipe.Step, noise));
        RemoveRumble(samples);
        if (recipe.Echo != null)
        {
            AddEcho(samples, recipe.Echo);
        }

        if (recipe.Room > 0)
        {
            Reverb.Apply(samples, recipe.Room);
        }

        FadeOut(samples);
        samples = recipe.Loop ? Wrap(samples, SamplesIn(recipe.Seconds)) : samples;
        Normalise(samples, recipe.Peak);
        return samples;
    }

    private static int SamplesIn(float seconds) => (int)Math.Round((double)seconds * AudioClip.SampleRate);

    private static void AddVoice(float[] samples, VoiceRecipe voice, float step, Random noise)
    {
        // Music repeats a few notes many times. Noise must differ each time, or it would buzz.
        Dictionary<(float, float?), float[]> rendered = [];
        foreach (PlayedNote note in voice.Play(step))
        {
            // Volume is not part of the key, because Add applies it to each playing.
            if (voice.Wave == Waveform.Noise || !rendered.TryGetValue((note.Length, note.Hertz), out float[]? sound))
            {
                sound = rendered[(note.Length, note.Hertz)] = new NoteRenderer(voice, note.Length, note.Hertz, noise).Render();
            }

            Add(samples, SamplesIn(note.Start), sound, note.Volume);
        }
    }

    private static void Add(float[] samples, int start, ReadOnlySpan<float> sound, float volume)
    {
        // A sound that starts before 0 loses its beginning: with a start of -3, i begins at 3.
        // What runs past the end is cut off.
        for (int i = Math.Max(-start, 0); i < sound.Length && start + i < samples.Length; i++)
        {
            samples[start + i] += sound[i] * volume;
        }
    }

    private static void RemoveRumble(float[] samples)
    {
        var filter = default(ResonantFilter);
        filter.Tune(RumbleHertz, resonance: 0.7f);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Split(samples[i]).High;
        }
    }

    private static void AddEcho(float[] samples, EchoRecipe echo)
    {
        // The repeats read from a copy, or they would echo one another. A level of 0.3 gives 0.3,
        // 0.09 and 0.027.
        float[] dry = [.. samples];
        for (int repeat = 1; repeat <= EchoRecipe.Repeats; repeat++)
        {
            Add(samples, SamplesIn(echo.Delay * repeat), dry, MathF.Pow(echo.Level, repeat));
        }
    }

    private static void FadeOut(float[] samples)
    {
        int count = Math.Min(SamplesIn(ClosingFadeSeconds), samples.Length);
        for (int i = 0; i < count; i++)
        {
            // This counts back from the end, so the very last sample becomes 0. A sound shorter
            // than the fade is faded over its whole length.
            samples[^(i + 1)] *= (float)i / count;
        }
    }

    /// <summary>Lays what sounds beyond the end of a loop over its start.</summary>
    private static float[] Wrap(float[] samples, int length)
    {
        float[] loop = new float[Math.Max(length, 1)];
        for (int i = 0; i < samples.Length; i++)
        {
            // In a loop of 100 samples, sample 130 is added to sample 30.
            loop[i % loop.Length] += samples[i];
        }

        return loop;
    }

    private static void Normalise(float[] samples, float peak)
    {
        float loudest = samples.Max(MathF.Abs);
        // Silence is left as it is, which avoids dividing by zero.
        for (int i = 0; i < samples.Length && loudest > 0; i++)
        {
            samples[i] *= peak / loudest;
        }
    }
}
