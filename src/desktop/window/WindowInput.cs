using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>Hands the window's mouse, keyboard, focus and clipboard to the engine.</summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.F1, Key.F1),
    ];

    private readonly PrimaryButton _button = new();
    private int _mirroredCopies;

    private static bool IsCommandHeld =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) || Raylib.IsKeyDown(KeyboardKey.LeftSuper);

    public void Pump(Viewport viewport)
    {
        bool isButtonDown = _button.PollEvents();
        Application.SetFocus(Raylib.IsWindowFocused());
        Application.SetPaused(Raylib.IsWindowMinimized());

        float pixelsPerUnit = (float)viewport.Window.Width / Math.Max(1, Raylib.GetScreenWidth());
        Input.SetPointer(viewport.ToScreenPoint(Raylib.GetMousePosition() * pixelsPerUnit), isButtonDown);
        Input.Scroll(Raylib.GetMouseWheelMove());
        PumpKeyboard();
        if (Application.CopyCount != _mirroredCopies)
        {
            _mirroredCopies = Application.CopyCount;
            Raylib.SetClipboardText(Application.Clipboard);
        }
    }

    private static void PumpKeyboard()
    {
        for (int character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
        {
            Input.TypeText(char.ConvertFromUtf32(character));
        }

        // The queue also holds keys that were let go again before this frame.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            Press((KeyboardKey)pressed);
        }

        foreach ((KeyboardKey native, Key key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(native))
            {
                Input.PressKey(key);
            }
        }
    }

    private static void Press(KeyboardKey pressed)
    {
        if (pressed == KeyboardKey.V && IsCommandHeld)
        {
            Input.TypeText(Raylib.GetClipboardText_() ?? "");
        }

        foreach ((KeyboardKey native, Key key) in Keys)
        {
            if (native == pressed)
            {
                Input.PressKey(key);
            }
        }
    }
}
