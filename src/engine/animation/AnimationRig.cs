/*
 * Connects the channels and calls of a set to real objects below a root. Bind must run before Show
 * or Raise can have any effect; Show then combines the layers' poses for each channel and writes
 * the result, or releases the channel when no layer drives it.
 */
namespace Plumfall.Engine;

/// <summary>The objects and methods that one animator drives.</summary>
internal sealed class AnimationRig(AnimationSet set, SceneObject root)
{
    /// <summary>
    /// Indexed like the set's channels; null where nothing could be bound.
    /// </summary>
    private readonly ChannelBinding?[] _bindings = new ChannelBinding?[set.Channels.Count];
    /// <summary>
    /// Events are records, which compare by value; here the instance itself is the key.
    /// </summary>
    private readonly Dictionary<AnimationEvent, Operation> _calls = new(ReferenceEqualityComparer.Instance);

    /// <summary>Looks everything up, and gives the mistakes. What can be bound plays in spite of them.</summary>
    public List<string> Bind()
    {
        // Own values must be back in place before the bindings that hold them are dropped.
        Release();
        Array.Clear(_bindings);
        IEnumerable<int> channels = Enumerable.Range(0, _bindings.Length);
        return
        [
            .. ContentCheck.ProblemsOf(channels, i => _bindings[i] = AnimationBinder.Bind(set.Channels[i], root)),
            .. ContentCheck.ProblemsOf(set.Events, timed => _calls[timed] = AnimationBinder.Bind(timed.Call, root)),
        ];
    }

    /// <summary>Gives every object its own values back.</summary>
    public void Release()
    {
        foreach (ChannelBinding? binding in _bindings)
        {
            binding?.Release();
        }
    }

    public void Raise(AnimationEvent timed)
    {
        timed.Sound?.Play();
        // Sounds and calls that failed to bind have no entry and are passed over.
        _calls.GetValueOrDefault(timed)?.Invoke(null);
    }

    public void Show(LayerPlayer[] layers)
    {
        // One destroyed target makes everything bind anew. A lookup that then fails leaves null,
        // so it is not tried again each frame.
        if (Array.Exists(_bindings, static binding => binding?.Target.IsDestroyed == true))
        {
            Bind();
        }

        for (int channel = 0; channel < _bindings.Length; channel++)
        {
            if (_bindings[channel] is { } binding)
            {
                Show(binding, channel, layers);
            }
        }
    }

    private static void Show(ChannelBinding binding, int channel, LayerPlayer[] layers)
    {
        Vector4? value = null;
        foreach (LayerPlayer layer in layers)
        {
            if (layer.Pose.Drives(channel))
            {
                // The first driving layer builds on the held value, later ones on the result so
                // far: a held position of 5 with layers adding 1 and 2 gives 8.
                value = layer.Pose.Over(channel, value ?? binding.Hold());
            }
        }

        if (value == null)
        {
            binding.Release();
            return;
        }

        binding.Write(value.Value);
    }
}
