/*
 * Splits a signal into the parts below, around and above a frequency. Tune may be called between
 * samples, while Split carries two values from one sample to the next. So each signal needs its
 * own filter, fed in order and not through a copy of the struct.
 */
namespace Plumfall.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct ResonantFilter
{
    private const float HighestShareOfRate = 0.45f;
    private const float LeastResonance = 0.3f;

    private float _gain;
    private float _damping;
    private float _band;
    private float _low;

    public void Tune(float? hertz, float resonance)
    {
        if (hertz != null)
        {
            // Staying below half the sample rate keeps the tangent finite.
            _gain = float.TanPi(Math.Clamp(hertz.Value / AudioClip.SampleRate, 0, HighestShareOfRate));
            _damping = 1 / Math.Max(resonance, LeastResonance);
        }
    }

    public (float Low, float Band, float High) Split(float sample)
    {
        float high = (sample - ((_damping + _gain) * _band) - _low) / (1 + (_gain * (_gain + _damping)));
        float band = (_gain * high) + _band;
        float low = (_gain * band) + _low;
        (_band, _low) = ((_gain * high) + band, (_gain * band) + low);
        // Scaling by the damping keeps the band's peak level the same at any resonance.
        return (low, band * _damping, high);
    }
}
