/*
 * Wraps an element text that converts to and from string implicitly, and reads as empty text when
 * left at default.
 */
namespace Quenmoor.Events;

/// <summary>An element in the studio's own vocabulary.</summary>
public readonly record struct EventElement(string Element)
{
    public static readonly EventElement None = new("");

    public static implicit operator EventElement(string text) => new(text);

    public static implicit operator string(EventElement value) => value.ToString();

    public override string ToString() => Element ?? "";
}
