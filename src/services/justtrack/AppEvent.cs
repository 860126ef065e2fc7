namespace Plumfall.Services.JustTrack;

public enum EventUnit { Count, Milliseconds, Seconds }

/// <summary>An event for the attribution service: a name, a few dimensions and perhaps a value.</summary>
public class AppEvent(string name)
{
    public const int MaxDimensions = 10;

    private readonly OrderedDictionary<string, string> _dimensions = [];

    public string Name => name;

    public IReadOnlyDictionary<string, string> Dimensions => _dimensions;

    public double? Value { get; private set; }

    public EventUnit? Unit { get; private set; }

    /// <summary>False when the service refuses the dimension because the event has too many.</summary>
    public bool TryAddDimension(string key, string value)
    {
        if (_dimensions.Count >= MaxDimensions && !_dimensions.ContainsKey(key))
        {
            return false;
        }

        _dimensions[key] = value;
        return true;
    }

    public void SetValue(double value, EventUnit unit) => (Value, Unit) = (value, unit);
}

/// <summary>A step of the player's progress, named on up to three levels; its value is its duration.</summary>
public sealed class ProgressionEvent(string? action, string? progression1, string? progression2, string? progression3)
    : AppEvent("progression")
{
    public string? Action => action;

    public string? Progression1 => progression1;

    public string? Progression2 => progression2;

    public string? Progression3 => progression3;
}
