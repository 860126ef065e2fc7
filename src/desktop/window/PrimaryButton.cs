using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>
/// The left mouse button. The drawing library keeps only its latest state, which loses a touchpad's tap that begins and ends
/// between two frames, so each platform is asked for such a press in its own way.
/// </summary>
internal sealed unsafe partial class PrimaryButton
{
    private const int GlfwStickyMouseButtons = 0x00033003;
    private const uint WindowsButtonDown = 0x0201;
    private const int X11ButtonPress = 4;

    // An event of either system fits into this many words. In X11's, these hold its kind and its button.
    private const int EventWords = 48;
    private const int KindWord = 0;
    private const int ButtonWord = 21;

    private readonly nint _source;

    public PrimaryButton()
    {
        _source = OperatingSystem.IsMacOS() ? glfwGetCurrentContext() : OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
        if (OperatingSystem.IsMacOS())
        {
            glfwSetInputMode(_source, GlfwStickyMouseButtons, 1);
        }
    }

    /// <summary>Lets the library handle the window's events, and says whether the button is down or has been since the last call.</summary>
    public bool PollEvents()
    {
        bool wasPressed = IsPressWaiting();
        Raylib.PollInputEvents();
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        return wasPressed || (OperatingSystem.IsMacOS() ? glfwGetMouseButton(_source, 0) != 0 : isDown);
    }

    /// <summary>Declines every event, so that all of them stay in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int NotePress(nint display, int* waiting, int* found)
    {
        *found |= waiting[KindWord] == X11ButtonPress && waiting[ButtonWord] == 1 ? 1 : 0;
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(nint display, int* taken, delegate* unmanaged<nint, int*, int*, int> accepts, int* argument);

    [LibraryImport("user32.dll")]
    private static partial int PeekMessageW(int* message, nint window, uint first, uint last, uint removal);

    [LibraryImport(Raylib.NativeLibName)]
    private static partial nint glfwGetCurrentContext();

    [LibraryImport(Raylib.NativeLibName)]
    private static partial void glfwSetInputMode(nint window, int mode, int value);

    [LibraryImport(Raylib.NativeLibName)]
    private static partial int glfwGetMouseButton(nint window, int button);

    private bool IsPressWaiting()
    {
        int* buffer = stackalloc int[EventWords];
        int found = 0;
        if (OperatingSystem.IsWindows())
        {
            found = PeekMessageW(buffer, window: 0, WindowsButtonDown, WindowsButtonDown, removal: 0);
        }
        else if (OperatingSystem.IsLinux() && _source != 0)
        {
            XCheckIfEvent(_source, buffer, &NotePress, &found);
        }

        return found != 0;
    }
}
