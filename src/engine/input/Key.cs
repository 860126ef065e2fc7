namespace Plumfall.Engine;

/// <summary>The keys that mean something other than text.</summary>
public enum Key { None, Escape, Enter, Backspace, Delete, Left, Right, Home, End, F1 }

/// <summary>One stroke on the keyboard: a key, or else typed text.</summary>
internal readonly record struct Keystroke(Key Key, string? Text = null);
