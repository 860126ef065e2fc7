using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>Hands the window's mouse, keyboard, focus and clipboard to the engine.</summary>
internal sealed unsafe class WindowInput
{
    private const int StickyMouseButtons = 0x00033003;

    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.F1, Key.F1),
    ];

    private readonly delegate* unmanaged<nint, int, int> _getMouseButton;
    private readonly nint _window;
    private string _mirroredClipboard = "";

    public WindowInput()
    {
        // A touchpad's tap can begin and end between two frames. Only the window library's own sticky buttons keep it.
        nint library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, searchPath: null);
        if (NativeLibrary.TryGetExport(library, "glfwGetMouseButton", out nint getMouseButton))
        {
            _getMouseButton = (delegate* unmanaged<nint, int, int>)getMouseButton;
            _window = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(library, "glfwGetCurrentContext"))();
            var setInputMode = (delegate* unmanaged<nint, int, int, void>)NativeLibrary.GetExport(library, "glfwSetInputMode");
            setInputMode(_window, StickyMouseButtons, 1);
        }
    }

    private static bool IsCommandHeld =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) || Raylib.IsKeyDown(KeyboardKey.LeftSuper);

    private bool IsButtonDown => _window == 0 ? Raylib.IsMouseButtonDown(MouseButton.Left) : _getMouseButton(_window, 0) != 0;

    public void Pump(Viewport viewport)
    {
        Application.SetFocus(Raylib.IsWindowFocused());
        Application.SetPaused(Raylib.IsWindowMinimized());

        float pixelsPerUnit = (float)viewport.Window.Width / Math.Max(1, Raylib.GetScreenWidth());
        Input.SetPointer(viewport.ToScreenPoint(Raylib.GetMousePosition() * pixelsPerUnit), IsButtonDown);
        Input.Scroll(Raylib.GetMouseWheelMove());
        PumpKeyboard();
        if (Application.Clipboard != _mirroredClipboard)
        {
            _mirroredClipboard = Application.Clipboard;
            Raylib.SetClipboardText(_mirroredClipboard);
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
