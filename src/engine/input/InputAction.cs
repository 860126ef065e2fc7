namespace Plumfall.Engine;

/// <summary>What an action listens to. The mouse is the finger, so a touch is the pointer while its button is down.</summary>
public enum InputBinding { PointerPosition, TouchPosition, TouchPress }

/// <summary>One control of a <see cref="PlayerInput"/>. It reports nothing until it is enabled.</summary>
public sealed class InputAction(InputBinding binding)
{
    /// <summary>Raised with each new position, before the UI hears of it.</summary>
    public event Action<Vector2>? Performed;

    public bool Enabled { get; set; }

    public bool IsPressed => Enabled && binding == InputBinding.TouchPress && Input.IsPressed;

    internal void Report(Vector2 point)
    {
        if (Enabled && (binding == InputBinding.PointerPosition || (binding == InputBinding.TouchPosition && Input.IsPressed)))
        {
            Performed?.Invoke(point);
        }
    }
}
