using System.Globalization;

namespace Plumfall.Engine;

/// <summary>A type that reads itself from content, such as a colour or a reference to a file.</summary>
public interface IContentValue<out TSelf>
{
    static abstract TSelf Read(ContentNode node);
}

/// <summary>A value of a content file with the place where it is written: a text, a list, a map or nothing. It never changes.</summary>
public record ContentNode(string File, int Line)
{
    // A node holds one of the three, and the game keeps some seventy thousand nodes.
    private readonly object? _value;

    private ContentNode(string file, int line, object? value) : this(file, line) => _value = value;

    public string? Scalar { get => _value as string; init => _value = value; }

    public IReadOnlyList<ContentNode>? List { get => _value as IReadOnlyList<ContentNode>; init => _value = value; }

    public ContentMap? Map { get => _value as ContentMap; init => _value = value; }

    public bool IsNull => _value == null;

    /// <summary>Where the value was written: for a parameter's value, the place that gave it rather than the '$name'.</summary>
    public ContentNode Origin => this is PassedValue passed ? passed.Given : this;

    public string Text => Scalar ?? throw Error("expected a single value");

    /// <summary>A finite number: "NaN" and "Infinity", which the runtime would read, are refused as YAML's '.nan' is.</summary>
    public float Number =>
        float.TryParse(Scalar, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw Expected("a number");

    public bool Flag => bool.TryParse(Scalar, out bool flag) ? flag : throw Expected("true or false");

    public IReadOnlyList<ContentNode> Items => List ?? (IsNull ? [] : throw Expected("a list"));

    /// <summary>The items of a list, or the value itself.</summary>
    public IReadOnlyList<ContentNode> OneOrMany => List ?? (IsNull ? [] : [this]);

    public ContentMap Entries => Map ?? (IsNull ? ContentMap.Empty : throw Expected("'name: value' entries"));

    /// <summary>The value under a key; none when the key is absent or empty.</summary>
    public ContentNode? this[string key] => Entries.GetValueOrDefault(key) is { IsNull: false } value ? value : null;

    public bool Is(string text) => Scalar == text;

    /// <summary>Reads the value as any type that a field can have, except references to scene objects.</summary>
    public T As<T>() => (T)ValueReader.Read(typeof(T), this, scope: null)!;

    public ContentNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public void AllowOnly(params string[] keys)
    {
        foreach ((string key, ContentNode value) in Entries.Where(entry => !keys.Contains(entry.Key)))
        {
            throw value.Unknown("key", key, keys);
        }
    }

    public ContentException Error(string problem) => new(
        this is PassedValue passed
            ? $"{File}:{Line}: {problem} (the value of {passed.Parameter}, given at {passed.Given})"
            : $"{File}:{Line}: {problem}");

    /// <summary>The error for a name that does not exist, with the nearest names that do.</summary>
    public ContentException Unknown(string kind, string name, IEnumerable<string> known) =>
        Error($"unknown {kind} '{name}'{Spelling.Suggest(name, known)}");

    public sealed override string ToString() => $"{File}:{Line}";

    /// <summary>This value put in place of a parameter: it stands where the '$name' is written, and remembers where it was given.</summary>
    internal ContentNode PassedTo(ContentNode reference) => new PassedValue(reference, this is PassedValue passed ? passed.Given : this);

    /// <summary>The same place with these entries; itself when it holds them already.</summary>
    internal ContentNode With(OrderedDictionary<string, ContentNode> entries) =>
        Map != null && Map.IsSameAs(entries) ? this : new(File, Line) { Map = ContentMap.Of(entries) };

    private ContentException Expected(string what) => Error(Scalar == null ? $"expected {what}" : $"expected {what}, not '{Scalar}'");

    /// <summary>A parameter's value where a file uses it, so that a mistake in it names both places.</summary>
    private sealed record PassedValue : ContentNode
    {
        public PassedValue(ContentNode reference, ContentNode given)
            : base(reference.File, reference.Line, given._value) => (Parameter, Given) = (reference.Text, given);

        public string Parameter { get; }

        public ContentNode Given { get; }
    }
}

/// <summary>A mistake in a content file; the message starts with its file and line.</summary>
public sealed class ContentException(string message) : Exception(message);
