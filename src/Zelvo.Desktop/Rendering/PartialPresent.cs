using System.Runtime.InteropServices;

namespace Zelvo.Desktop.Rendering;

/// <summary>
/// Shows part of the back buffer without a swap, through Mesa's GLX_MESA_copy_sub_buffer: the back buffer stays as
/// it is, so a frame that changed a small region puts only that region on the screen. Where the extension is missing
/// (another GL, Wayland's EGL) <see cref="Available"/> is false and every frame is swapped whole.
/// </summary>
internal sealed unsafe partial class PartialPresent
{
    private const string Gl = "libGL.so.1";
    private const string X11 = "libX11.so.6";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copySubBuffer;

    private PartialPresent(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        _display = display;
        _drawable = drawable;
        _copySubBuffer = copySubBuffer;
    }

    public bool Available => _copySubBuffer != null;

    /// <summary>The window's GL context must be current on this thread; none when the extension cannot be had.</summary>
    public static PartialPresent Find()
    {
        try
        {
            var display = GetCurrentDisplay();
            var drawable = GetCurrentDrawable();
            if (display == 0 || drawable == 0) return new PartialPresent(0, 0, null);
            var extensions = Marshal.PtrToStringAnsi(QueryExtensionsString(display, DefaultScreen(display))) ?? string.Empty;
            if (!extensions.Split(' ').Contains(Extension)) return new PartialPresent(0, 0, null);
            var address = GetProcAddress("glXCopySubBufferMESA");
            return new PartialPresent(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)address);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new PartialPresent(0, 0, null);
        }
    }

    /// <summary>Puts the region (window pixels, top-left origin) of the back buffer on the screen; flushes the GL first.</summary>
    public void Show(PixelRect region, int windowHeight)
    {
        if (!Available) throw new InvalidOperationException("GLX_MESA_copy_sub_buffer is not available.");
        var (x, y, width, height) = ToGl(region, windowHeight);
        if (width <= 0 || height <= 0) return;
        _copySubBuffer(_display, _drawable, x, y, width, height);
    }

    /// <summary>GL's rectangles start at the bottom-left corner.</summary>
    public static (int X, int Y, int Width, int Height) ToGl(PixelRect region, int windowHeight) =>
        (region.X, windowHeight - (region.Y + region.Height), region.Width, region.Height);

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport(Gl, EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport(X11, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);
}
