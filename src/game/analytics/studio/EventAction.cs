/*
 * Wraps an action text that converts to and from string implicitly, with a default instance
 * reading as empty text.
 */
namespace Quenmoor.Events;

/// <summary>An action in the studio's own vocabulary.</summary>
public readonly record struct EventAction(string Action)
{
    public static readonly EventAction None = new("");

    public static implicit operator EventAction(string text) => new(text);

    public static implicit operator string(EventAction value) => value.ToString();

    public override string ToString() => Action ?? "";
}
