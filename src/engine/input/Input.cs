namespace Plumfall.Engine;

/// <summary>
/// The pointer and the keyboard. The mouse is the finger; points are on the <see cref="Screen"/>, y up. What the host
/// hands over shows in the next frame, before any <c>OnFrame</c>.
/// </summary>
public static class Input
{
    /// <summary>Raised with the point of each press, wherever it lands.</summary>
    public static event Action<Vector2>? Pressed
    {
        add => State.Pressed += value;
        remove => State.Pressed -= value;
    }

    public static event Action<Vector2>? Released
    {
        add => State.Released += value;
        remove => State.Released -= value;
    }

    public static Vector2 PointerPosition => State.Position;

    public static bool IsPressed => State.IsDown;

    public static bool WasPressedThisFrame => State.WentDown;

    /// <summary>This frame's wheel notches; positive is away from the player.</summary>
    public static float ScrollDelta => State.Scroll;

    internal static InputSystem State => Runtime.System<InputSystem>();

    public static bool WasKeyPressed(Key key) => State.Keystrokes.Contains(new Keystroke(key));

    /// <summary>For the host. Each press and each release gets a frame of its own, so a tap between two frames is not lost.</summary>
    public static void SetPointer(Vector2 screenPoint, bool isDown) => State.QueuePointer(screenPoint, isDown);

    /// <summary>For the host.</summary>
    public static void Scroll(float notches) => State.QueuedScroll += notches;

    /// <summary>For the host.</summary>
    public static void TypeText(string text) => State.QueuedKeystrokes.Add(new Keystroke(Key.None, text));

    /// <summary>For the host; again for each repeat of a held key.</summary>
    public static void PressKey(Key key) => State.QueuedKeystrokes.Add(new Keystroke(key));
}
