namespace Quenmoor.Events;

/// <summary>The name of an event in the studio's own vocabulary.</summary>
public readonly record struct EventName(string Name)
{
    public static readonly EventName None = new("");

    public static implicit operator EventName(string text) => new(text);

    public static implicit operator string(EventName value) => value.ToString();

    public override string ToString() => Name ?? "";
}
