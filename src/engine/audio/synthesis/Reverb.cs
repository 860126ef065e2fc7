namespace Plumfall.Engine;

/// <summary>A small, soft room: parallel echoes that lose their brightness, smeared by all-pass filters.</summary>
internal static class Reverb
{
    public const float TailSeconds = 0.6f;

    private const float Feedback = 0.76f;
    private const float Dullness = 0.45f;
    private const float Diffusion = 0.6f;

    // In samples. They are primes, so that the echoes do not pile up into a tone.
    private static readonly int[] EchoDelays = [1031, 1153, 1291, 1427, 1567, 1699];
    private static readonly int[] SmearDelays = [547, 331, 151];

    public static void Apply(float[] samples, float amount)
    {
        float[] wet = new float[samples.Length];
        Array.ForEach(EchoDelays, delay => AddEchoes(samples, wet, delay));
        Array.ForEach(SmearDelays, delay => Smear(wet, delay));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount / MathF.Sqrt(EchoDelays.Length);
        }
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        float[] line = new float[delay];
        float dulled = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            dulled = Audible(float.Lerp(line[i % delay], dulled, Dullness));
            line[i % delay] = dry[i] + (dulled * Feedback);
            wet[i] += dulled;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        float[] line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % delay];
            line[i % delay] = Audible(samples[i] + (delayed * Diffusion));
            samples[i] = delayed - (line[i % delay] * Diffusion);
        }
    }

    // Processors are very slow with the tiniest numbers, which a dying echo would reach.
    private static float Audible(float sample) => MathF.Abs(sample) < 1e-12f ? 0 : sample;
}
