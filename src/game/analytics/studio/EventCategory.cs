/*
 * Wraps a category text that converts to and from string implicitly; ToString turns the null of a
 * default instance into empty text.
 */
namespace Quenmoor.Events;

/// <summary>A category in the studio's own vocabulary.</summary>
public readonly record struct EventCategory(string Category)
{
    public static readonly EventCategory None = new("");

    public static implicit operator EventCategory(string text) => new(text);

    public static implicit operator string(EventCategory value) => value.ToString();

    public override string ToString() => Category ?? "";
}
