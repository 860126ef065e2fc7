/*
 * Mixes playbacks through a fixed table of voices, matched to them by id. Follow marks which
 * voices are wanted and sets their target gains; Mix moves the gains towards those targets, sums
 * the samples and limits the result. Both hold the same lock, so Mix does not meet a half-updated
 * table. A voice that is no longer wanted keeps its slot until Mix has faded it to silence.
 */
namespace Plumfall.Engine;

/// <summary>Turns what is playing into one stream of samples. The main thread steers it, and a sound device's thread drains it.</summary>
public sealed class SampleMixer
{
    private const int MostVoices = 32;

    // Every start, stop and change of volume takes some milliseconds, or it would click.
    private const float GainStep = 1 / (0.008f * AudioClip.SampleRate);
    private const float LimiterKnee = 0.8f;

    private readonly Lock _gate = new();
    private readonly Voice[] _voices = new Voice[MostVoices];

    /// <summary>Takes over the state of the run's playbacks. While suspended they all hold their place in silence.</summary>
    public void Follow(bool isSuspended = false)
    {
        lock (_gate)
        {
            // Voices count as stopped until their playback claims them below. One whose playback
            // has ended or taken a new id is left unclaimed and fades out.
            foreach (ref Voice voice in _voices.AsSpan())
            {
                (voice.IsWanted, voice.TargetGain) = (false, 0);
            }

            foreach (Playback playback in Runtime.System<AudioSystem>().Playbacks)
            {
                if (!playback.IsOver && playback.Clip.Request() is { } samples)
                {
                    Follow(playback, samples, isSuspended || playback.IsPaused);
                }
            }
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (ref Voice voice in _voices.AsSpan())
            {
                voice.AddTo(output);
            }
        }

        foreach (ref float sample in output)
        {
            sample = Limit(sample);
        }
    }

    /// <summary>Bends what many sounds at once would push beyond full scale.</summary>
    private static float Limit(float sample)
    {
        // The excess is squeezed into the last 0.2 below full scale: 1.0 becomes 0.9 and 2.0 about
        // 0.97, while samples up to 0.8 pass unchanged.
        const float Headroom = 1 - LimiterKnee;
        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + (Headroom * excess / (excess + Headroom)), sample);
    }

    private void Follow(Playback playback, float[] samples, bool isHeld)
    {
        int slot = SlotOf(playback.Id);
        // With all slots taken the sound stays unheard, but later calls try again while it plays.
        if (slot < 0)
        {
            return;
        }

        ref Voice voice = ref _voices[slot];
        float gain = isHeld ? 0 : playback.Gain;
        if (voice.Id != playback.Id)
        {
            // A sound that starts from silence needs no ramp, and keeps its attack.
            bool startsSilent = playback.Seconds == 0 && !playback.Clip.IsSeamless;
            // A late voice joins where the playback's clock stands. From then on the cursor moves
            // by itself, one Pitch per sample, and is not set from Seconds again.
            voice = new Voice { Id = playback.Id, Samples = samples, Cursor = playback.Seconds * AudioClip.SampleRate };
            voice.Gain = startsSilent ? gain : 0;
        }

        (voice.IsWanted, voice.IsHeld, voice.TargetGain, voice.Pitch, voice.Loops) = (true, isHeld, gain, playback.Pitch, playback.Loops);
    }

    private int SlotOf(int id)
    {
        int free = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Id == id)
            {
                return i;
            }

            // Ids count up from 1, so an empty slot's 0 matches no playback.
            free = _voices[i].Samples == null ? i : free;
        }

        return free;
    }

    private struct Voice
    {
        public int Id;
        public float[]? Samples;
        public double Cursor;
        public float Pitch;
        public float Gain;
        public float TargetGain;
        public bool Loops;
        public bool IsHeld;
        public bool IsWanted;

        public void AddTo(Span<float> output)
        {
            // A held voice fades out first and then stops moving its cursor, so it resumes from
            // there. A wanted voice at zero volume still advances and keeps its place in time.
            for (int i = 0; i < output.Length && Samples != null && (Gain > 0 || (IsWanted && !IsHeld)); i++)
            {
                Gain = Maths.MoveTowards(Gain, TargetGain, GainStep);
                output[i] += Next(Samples) * Gain;
            }

            if (!IsWanted && Gain == 0)
            {
                this = default;
            }
        }

        private float Next(float[] samples)
        {
            if (Cursor >= samples.Length)
            {
                if (!Loops)
                {
                    return 0;
                }

                Cursor %= samples.Length;
            }

            int index = (int)Cursor;
            // A cursor of 10.25 gives three quarters of sample 10 and one quarter of sample 11.
            // The last sample blends into the first, which joins the ends of a loop.
            float sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(Cursor - index));
            Cursor += Pitch;
            return sample;
        }
    }
}
