/*
 * Each call of Pump carries the window's current state into the engine's static Input and
 * Application. The button poll comes first, because it makes the library take in the waiting
 * events that the later reads of focus, pointer, wheel and keys report. PumpKeyboard then drains
 * the character queue and the key queue, and Press turns a queued key into a paste or an engine
 * key.
 */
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

    private static readonly KeyboardKey[] CommandKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    private readonly PrimaryButton _button = new();
    private int _mirroredCopies;

    public void Pump(Viewport viewport)
    {
        bool isButtonDown = _button.PollEvents();
        Application.SetFocus(Raylib.IsWindowFocused());
        Application.SetPaused(Raylib.IsWindowMinimized());

        // The mouse is reported in window units but the viewport counts pixels: 1080 pixels across
        // 540 units give 2, so x 100 becomes pixel 200. The 1 prevents a division by a zero width.
        float pixelsPerUnit = (float)viewport.Window.Width / Math.Max(1, Raylib.GetScreenWidth());
        Input.SetPointer(viewport.ToScreenPoint(Raylib.GetMousePosition() * pixelsPerUnit), isButtonDown);
        Input.Scroll(Raylib.GetMouseWheelMove());
        PumpKeyboard();
        // Comparing the count leaves the system's clipboard alone until the game copies again, so
        // text from another program survives.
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

        // The queue also holds keys that were let go again before this frame, as both keys of a quick Ctrl+V may be.
        bool hasCommand = Array.Exists(CommandKeys, static key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            // Updated before Press, so a Ctrl queued ahead of a V counts for that V.
            hasCommand |= Array.IndexOf(CommandKeys, (KeyboardKey)pressed) >= 0;
            Press((KeyboardKey)pressed, hasCommand);
        }

        // The queue holds first presses only, so a held key's repeats are asked for here. V is not
        // in the table, so holding Ctrl+V pastes once.
        foreach ((KeyboardKey native, Key key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(native))
            {
                Input.PressKey(key);
            }
        }
    }

    private static void Press(KeyboardKey pressed, bool hasCommand)
    {
        if (pressed == KeyboardKey.V && hasCommand)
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
