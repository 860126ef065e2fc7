/*
 * Looks up OpenGL functions by name and keeps them as typed function pointers, beside the
 * constants that they take. The static fields fill from top to bottom, so Library has to stay
 * above the pointers, which Find looks up in it. Find tries the library's own exports first and
 * then asks the driver's look-up function. The calls act on whatever context and objects are bound
 * at the time, so callers bind first.
 */
using System.Runtime.InteropServices;

namespace Plumfall.Desktop;

/// <summary>The few OpenGL calls that the drawing library does not pass on. They need an open window.</summary>
internal static unsafe class Gl
{
    public const int Triangles = 0x0004;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;
    public const int DepthBufferBit = 0x0100;
    public const int ColorBufferBit = 0x4000;
    public const int Texture2D = 0x0DE1;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int Rgba = 0x1908;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Repeat = 0x2901;
    public const int Rgba8 = 0x8058;
    public const int ClampToEdge = 0x812F;
    public const int Depth24 = 0x81A6;
    public const int TextureCompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;
    public const int ArrayBuffer = 0x8892;
    public const int ElementBuffer = 0x8893;
    public const int StreamDraw = 0x88E0;
    public const int StaticDraw = 0x88E4;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int Framebuffer = 0x8D40;
    public const int Renderbuffer = 0x8D41;

    private const int RendererName = 0x1F01;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    /// <summary>
    /// Load throws if the library is missing, and using the pointers then fails with a type
    /// initialization error.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// The size is in bytes, not elements, and as wide as a pointer.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    /// <summary>
    /// With an element buffer bound, the pointer is a byte offset into it, so MeshBuffers passes
    /// null to start at the first index. The last number is how many instances to draw.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, void*, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, void*, int, void>)Find("glDrawElementsInstanced");

    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");

    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");

    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");

    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find("glReadBuffer");

    public static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    /// <summary>
    /// OpenGL counts rows from the bottom, so FrameRenderer.Capture turns the picture over as it
    /// reads: at a height of 600, the bitmap's row 0 comes from row 599.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    /// <summary>
    /// Bound to the multisample variant: after the target comes the number of samples, then format,
    /// width and height.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");

    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");

    /// <summary>
    /// The first eight numbers are two rectangles given by opposite corners, not by width and
    /// height; the buffer bits and the filter follow.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    private static readonly delegate* unmanaged<void> FlushCall = (delegate* unmanaged<void>)Find("glFlush");

    /// <summary>Starts the driver on what it has been given, without waiting for it.</summary>
    public static void Flush() => FlushCall();

    public static bool IsSoftwareRenderer()
    {
        // A null pointer from the driver becomes an empty name, which matches none of the words
        // and so gives false.
        string name = Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)Find("glGetString"))(RendererName)) ?? "";
        return SoftwareRenderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>For the texture that is bound.</summary>
    public static void SetWrap(int mode)
    {
        TexParameter(Texture2D, TextureWrapS, mode);
        TexParameter(Texture2D, TextureWrapT, mode);
    }

    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out nint function))
        {
            return function;
        }

        // The system's library need not export the newer functions, as on Windows, where the
        // driver's look-up also needs a current context. GetExport throws if the look-up function
        // itself is missing.
        nint lookUp = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The look-up reads a C string, so the closing zero is added by hand, and the array is
        // pinned while native code reads it.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
        }
    }
}
