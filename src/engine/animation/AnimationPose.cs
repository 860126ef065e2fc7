namespace Plumfall.Engine;

/// <summary>What one layer asks of each channel of its set: a value, already multiplied by its weight, and that weight.</summary>
internal sealed class AnimationPose(IReadOnlyList<AnimationChannel> channels)
{
    private readonly Vector4[] _values = new Vector4[channels.Count];
    private readonly float[] _weights = new float[channels.Count];

    public bool Drives(int channel) => _weights[channel] > 0;

    public void Clear()
    {
        Array.Clear(_values);
        Array.Clear(_weights);
    }

    public void Add(int channel, Vector4 value, float weight)
    {
        _values[channel] += value * weight;
        _weights[channel] += weight;
    }

    /// <summary>Keeps another pose to fade from. Whole turns are dropped, so that a spin does not unwind.</summary>
    public void Freeze(AnimationPose source)
    {
        for (int i = 0; i < _values.Length; i++)
        {
            Vector4 value = source._values[i];
            _values[i] = channels[i].Kind == ChannelKind.Turn ? value - (Vector4.Round(value / 360) * 360) : value;
            _weights[i] = source._weights[i];
        }
    }

    /// <summary>Mixes in a share of an earlier pose. Flags switch at once.</summary>
    public void MixIn(AnimationPose earlier, float share)
    {
        for (int i = 0; i < _values.Length; i++)
        {
            if (channels[i].Kind != ChannelKind.Flag)
            {
                _values[i] = Vector4.Lerp(_values[i], earlier._values[i], share);
                _weights[i] = float.Lerp(_weights[i], earlier._weights[i], share);
            }
        }
    }

    /// <summary>Lays this pose over what the lower layers gave: moves and turns add up, scales multiply, the rest is replaced.</summary>
    public Vector4 Over(int channel, Vector4 under) => channels[channel].Kind switch
    {
        ChannelKind.Position or ChannelKind.Turn => under + _values[channel],
        ChannelKind.Scale => under * (Vector4.One + _values[channel]),
        _ => (under * (1 - _weights[channel])) + _values[channel],
    };
}
