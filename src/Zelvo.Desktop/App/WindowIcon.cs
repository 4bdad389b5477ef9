using System.Runtime.InteropServices;
using Raylib_cs;
using Zelvo.Game.Theme;

namespace Zelvo.Desktop.App;

/// <summary>
/// The window's own icon, the turtle the desktop icons are painted from, so that the task bar and window switcher show
/// it even where no desktop file is matched to the window.
/// </summary>
internal static class WindowIcon
{
    // The sizes window managers pick from; each painted at its own size, as tools/Zelvo.IconGen paints the menu icons.
    public static readonly int[] Sizes = [16, 32, 48, 64, 128];

    /// <summary>Paints every size; runs on a worker while the window opens.</summary>
    public static IReadOnlyList<Engine.Rendering.Texture> Paint() => [.. Sizes.Select(MascotArt.Paint)];

    /// <summary>Hands the painted sizes to the window; on the main thread, once the window is open.</summary>
    public static unsafe void Apply(IReadOnlyList<Engine.Rendering.Texture> icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        var pins = new GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (var i = 0; i < icons.Count; i++)
            {
                pins[i] = GCHandle.Alloc(icons[i].Pixels, GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // GLFW copies the pixels before it returns.
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins)
            {
                if (pin.IsAllocated) pin.Free();
            }
        }
    }
}
