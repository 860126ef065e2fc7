/*
 * Renders the whole sound library and looks for clips that are too loud, silent or broken by a
 * click. FaultsOf measures the samples and lays them out as a listener would hear them, then
 * FindClick searches that layout. The same test counts the long looping tunes, and writes the
 * clips as wave files when an environment variable names a folder.
 */
using System.Runtime.InteropServices;

namespace Plumfall.Tests;

public sealed class SoundLibraryTests
{
    private const int Window = 64;

    [Fact]
    public void NoSoundIsSilentClipsOrClicks()
    {
        using var run = new TestRun();
        AudioClip[] clips = [.. AudioClip.AllPaths.Select(path => AudioClip.Find(path)!)];
        Assert.Empty(clips.SelectMany(clip => FaultsOf(clip.Render(), clip.IsSeamless).Select(fault => $"{clip} {fault}")).ToList());
        Assert.All(clips, clip => Assert.Equal(clip.Length, (double)clip.Render().Length / AudioClip.SampleRate, tolerance: 0.001));
        int tunes = clips.Count(clip => clip.Path.StartsWith("music/") && clip is { IsSeamless: true, Length: >= 30 });
        Assert.True(
            tunes == 2,
            $"{tunes} tunes in sounds/music/ loop seamlessly for 30 s or more, not 2: a tune added on purpose changes this count.");

        // The check must hear a tune that is cut off at the top of a wave.
        float[] tune = AudioClip.Find("level/short-success")!.Render();
        // The tune stops just before its highest sample and falls straight to zero, which FaultsOf
        // has to report.
        int top = Array.IndexOf(tune, tune.Max());
        Assert.Contains(FaultsOf([.. tune[..top], .. new float[Window * 4]], isSeamless: false), fault => fault.StartsWith("clicks"));

        if (Environment.GetEnvironmentVariable("PLUMFALL_WAVES") is { } folder)
        {
            Array.ForEach(clips, clip => WriteWave(clip, folder));
        }
    }

    private static IEnumerable<string> FaultsOf(float[] samples, bool isSeamless)
    {
        if (!(samples.Max(MathF.Abs) < 0.9f))
        {
            yield return "clips";
        }

        // This is the root mean square. One NaN sample makes the average NaN, and the negated
        // comparison then reports it too.
        if (!(Math.Sqrt(samples.Average(sample => sample * sample)) > 0.005))
        {
            yield return "is silent";
        }

        // As it is heard: a loop runs into its own start, anything else lies between silences.
        float[] silence = new float[Window * 2];
        // A seamless clip needs at least 256 samples, since that many from its start are repeated
        // after its end.
        float[] heard = isSeamless ? [.. samples, .. samples[..(Window * 4)]] : [.. silence, .. samples, .. silence];
        if (FindClick(heard) is { } index)
        {
            yield return $"clicks at {(double)index / AudioClip.SampleRate:F3} s";
        }
    }

    /// <summary>A click is a kink in the wave that is far sharper than anything just before or after it.</summary>
    private static int? FindClick(float[] samples)
    {
        // The second difference is zero on a straight line; for 0, 0.5, 0 it is 1.
        float Kink(int i) => MathF.Abs(samples[i - 1] - (2 * samples[i]) + samples[i + 1]);
        // The margins keep the furthest neighbours, 63 samples away plus one, inside the array.
        for (int i = Window + 1; i < samples.Length - Window - 1; i++)
        {
            bool standsOut = Kink(i) > 0.03f;
            // Neighbours closer than 4 are skipped because one jump bends several samples. A kink
            // of 0.5 stands out only if those 4 to 63 samples away are below 0.0625.
            for (int distance = 4; standsOut && distance < Window; distance++)
            {
                standsOut = Math.Max(Kink(i - distance), Kink(i + distance)) < Kink(i) / 8;
            }

            if (standsOut)
            {
                return i;
            }
        }

        return null;
    }

    private static void WriteWave(AudioClip clip, string folder)
    {
        const int Mono16BitFormat = 0x0001_0001;
        const int TwoBytesOf16Bits = 0x0010_0002;
        short[] data = [.. clip.Render().Select(sample => (short)(sample * short.MaxValue))];
        // Two 16-bit header fields share an int, low half first, so this layout relies on a
        // little-endian machine. The leading 16 is the size of the format block.
        int[] format = [16, Mono16BitFormat, AudioClip.SampleRate, AudioClip.SampleRate * 2, TwoBytesOf16Bits];
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(folder).FullName, clip.Path.Replace('/', '-') + ".wav"),
            [
                .. "RIFF"u8, .. BitConverter.GetBytes(36 + (data.Length * 2)), .. "WAVEfmt "u8, .. MemoryMarshal.AsBytes(format.AsSpan()),
                .. "data"u8, .. BitConverter.GetBytes(data.Length * 2), .. MemoryMarshal.AsBytes(data.AsSpan()),
            ]);
    }
}
