namespace Plumfall.Engine;

/// <summary>A value at a time. The ease shapes the way to it; without one the way is a smooth spline through the keys.</summary>
internal readonly record struct Keyframe(float Time, Vector4 Value, Ease? Ease = null);

/// <summary>Up to four numbers over time, as curves and animation tracks hold them. The spline never overshoots a key.</summary>
internal sealed class Keyframes
{
    private const string EaseKey = "ease";

    private readonly Keyframe[] _keys;
    private readonly Vector4[] _slopes;

    /// <param name="keys">At least one, in order of time.</param>
    /// <param name="isCyclic">Lets the motion flow through the seam when the last key repeats the first.</param>
    public Keyframes(Keyframe[] keys, bool isCyclic = false)
    {
        _keys = keys;
        _slopes = new Vector4[keys.Length];
        for (int i = 1; i < keys.Length - 1; i++)
        {
            _slopes[i] = SlopeBetween(Gradient(i - 1), Gradient(i));
        }

        if (isCyclic && keys.Length > 2 && keys[0].Value == keys[^1].Value)
        {
            _slopes[0] = _slopes[^1] = SlopeBetween(Gradient(keys.Length - 2), Gradient(0));
        }
    }

    /// <summary>
    /// Reads one value, a list of values spread evenly over the length, or a map from time to value. In a map an ease may
    /// follow a time, and the key 'ease' gives one to all keys.
    /// </summary>
    public static Keyframe[] ReadKeys(ContentNode node, float length, Func<ContentNode, Vector4> readValue, Ease? ease = null)
    {
        ease = node.Map?.GetValueOrDefault(EaseKey)?.As<Ease>() ?? ease;
        int gaps = Math.Max(node.OneOrMany.Count - 1, 1);
        Keyframe[] keys = node.Map == null
            ? [.. node.OneOrMany.Select((item, i) => new Keyframe(length * i / gaps, readValue(item), ease))]
            : [.. node.Map.Where(entry => entry.Key != EaseKey).Select(entry => ReadKey(entry.Key, entry.Value, readValue, ease))];
        if (keys.Length == 0)
        {
            throw node.Error("there must be at least one key");
        }

        bool isInOrder = keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time);
        return isInOrder ? keys : throw node.Error("the keys' times must rise");
    }

    /// <summary>The time of the last key of a map; 0 for the other forms, which take any length.</summary>
    public static float LastTime(ContentNode node) => node.Map == null ? 0 : ReadKeys(node, 0, _ => default)[^1].Time;

    public Vector4 Evaluate(float time)
    {
        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(next - 1, 0)].Value;
        }

        (Keyframe from, Keyframe to) = (_keys[next - 1], _keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        if (to.Ease is { } ease)
        {
            return Vector4.Lerp(from.Value, to.Value, ease.Evaluate(t));
        }

        Vector4 bend = span * t * (1 - t) * ((_slopes[next - 1] * (1 - t)) - (_slopes[next] * t));
        return Vector4.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + bend;
    }

    private static Keyframe ReadKey(string key, ContentNode value, Func<ContentNode, Vector4> readValue, Ease? ease)
    {
        ContentNode[] words = [.. key.Split(' ', 2).Select(word => new ContentNode(value.File, value.Line) { Scalar = word })];
        return new Keyframe(words[0].Number, readValue(value), words.Length > 1 ? words[1].As<Ease>() : ease);
    }

    /// <summary>Flat at a peak or a rest; otherwise the steepest slope that keeps both sides from overshooting.</summary>
    private static Vector4 SlopeBetween(Vector4 before, Vector4 after)
    {
        Vector4 slope = default;
        for (int i = 0; i < 4; i++)
        {
            slope[i] = before[i] * after[i] > 0 ? 3 * before[i] * after[i] / (before[i] + after[i]) : 0;
        }

        return slope;
    }

    private Vector4 Gradient(int from) => (_keys[from + 1].Value - _keys[from].Value) / (_keys[from + 1].Time - _keys[from].Time);
}
