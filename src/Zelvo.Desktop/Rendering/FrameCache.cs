using Raylib_cs;
using Zelvo.Engine.Rendering;

namespace Zelvo.Desktop.Rendering;

/// <summary>
/// A settled screen drawn once: when the draw list has stayed the same, or changed only within a small region, for
/// <see cref="SteadyFrames"/> frames, it is painted into a texture once; every frame after shows that texture, with
/// only the region that changed painted again (a pulsing marker, a countdown's ring), until more changes. Under
/// software GL a board's blended, textured quads cost several times a plain copy of the window, and most frames of a
/// level change a few hundred pixels. A frame that changes much, or changes text or clips, is drawn straight to the
/// window as before.
/// </summary>
internal sealed partial class FrameCache : IDisposable
{
    public const int SteadyFrames = 2;

    private DrawCommand[] _last = new DrawCommand[256];
    private int[] _textureVersions = new int[256];
    private int _count = -1;
    private Engine.Rendering.Color _background;
    private (int Width, int Height, int FontRebuilds) _frame;
    private int _sameFrames;
    private RenderTexture2D _target;
    private bool _hasTarget;

    /// <summary>True while <see cref="Target"/> holds the current list's picture.</summary>
    public bool HasPicture { get; private set; }

    /// <summary>A change in more than this share of the window is drawn straight to it.</summary>
    public const float MaxRegionShare = 0.25f;

    // Anti-aliased edges reach a little past a shape's own rectangle.
    private const float EdgeMargin = 3;

    /// <summary>
    /// Compares the frame with the last one. True when it is to be shown from the kept picture: then
    /// <paramref name="region"/> is what to paint again in it first (empty when nothing changed, or the whole window
    /// when the picture is new).
    /// </summary>
    public bool Use(DrawList list, int width, int height, int fontRebuilds, out PixelRect region)
    {
        var frame = (width, height, fontRebuilds);
        var window = new PixelRect(0, 0, width, height);
        region = default;
        var small = frame == _frame && list.Background == _background && Changed(list.Items, out region)
            && (long)region.Width * region.Height <= MaxRegionShare * width * height;
        if (!small)
        {
            Remember(list, frame);
            _sameFrames = 0;
            HasPicture = false;
            return false;
        }
        if (region.Width > 0) Remember(list, frame);
        region = region.Intersect(window);
        if (++_sameFrames < SteadyFrames) return false;
        if (!HasPicture) region = window;
        return true;
    }

    /// <summary>Starts painting the kept picture; the caller draws the list, then calls <see cref="EndPicture"/>.</summary>
    public void BeginPicture(int width, int height)
    {
        if (!_hasTarget || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_hasTarget) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            _hasTarget = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    public void EndPicture()
    {
        Raylib.EndTextureMode();
        HasPicture = true;
    }

    /// <summary>Marks the picture painted without a window, for tests of what is painted when.</summary>
    internal void EndPictureForTest() => HasPicture = true;

    /// <summary>Copies the kept picture to the window as it is: a framebuffer copy, which software GL does as a memory copy.</summary>
    public void Show() => Show(new PixelRect(0, 0, _target.Texture.Width, _target.Texture.Height));

    /// <summary>Copies one region of the kept picture to the same place in the window (window pixels, top-left origin).</summary>
    public void Show(PixelRect region)
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;
        Rlgl.DrawRenderBatchActive();
        // The picture and the window are laid out alike; framebuffer rectangles start at the bottom-left corner.
        var (x, y, width, height) = PartialPresent.ToGl(region, _target.Texture.Height);
        if (width <= 0 || height <= 0) return;
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // Raylib-cs binds this one without its rectangles.
    [System.Runtime.InteropServices.LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    // False when the list changed in a way a region cannot hold (count, text, clips); else the changed region.
    private bool Changed(ReadOnlySpan<DrawCommand> items, out PixelRect region)
    {
        region = default;
        if (items.Length != _count) return false;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var a = ref items[i];
            ref readonly var b = ref _last[i];
            if (Same(a, b, _textureVersions[i])) continue;
            if (a.Kind != b.Kind || a.Kind is DrawKind.Text or DrawKind.PushClip or DrawKind.PopClip) return false;
            Grow(a, ref left, ref top, ref right, ref bottom);
            Grow(b, ref left, ref top, ref right, ref bottom);
        }
        if (left <= right) region = PixelRect.Round(left, top, right - left, bottom - top);
        return true;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b, int textureVersion) =>
        a.Kind == b.Kind && a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height && a.Rotation == b.Rotation
        && a.Radius == b.Radius && a.Thickness == b.Thickness && a.X2 == b.X2 && a.Y2 == b.Y2 && a.Fill == b.Fill
        && a.Color == b.Color && a.Color2 == b.Color2 && a.SourceX == b.SourceX && a.SourceY == b.SourceY
        && a.SourceWidth == b.SourceWidth && a.SourceHeight == b.SourceHeight && a.FontSize == b.FontSize
        && ReferenceEquals(a.Texture, b.Texture) && (a.Texture is null || a.Texture.Version == textureVersion)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    /// <summary>False for a shape or texture wholly outside the region; text and clips always count.</summary>
    public static bool Touches(in DrawCommand c, PixelRect region)
    {
        if (c.Kind is DrawKind.Text or DrawKind.PushClip or DrawKind.PopClip) return true;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        Grow(c, ref left, ref top, ref right, ref bottom);
        return right >= region.X && left <= region.X + region.Width && bottom >= region.Y && top <= region.Y + region.Height;
    }

    // Shapes and textures are centred on (X, Y), turned by any angle; a line runs from (X, Y) to (X2, Y2).
    private static void Grow(in DrawCommand c, ref float left, ref float top, ref float right, ref float bottom)
    {
        float x0, y0, x1, y1;
        if (c.Kind == DrawKind.Line)
        {
            var half = (c.Thickness / 2) + EdgeMargin;
            (x0, x1) = (MathF.Min(c.X, c.X2) - half, MathF.Max(c.X, c.X2) + half);
            (y0, y1) = (MathF.Min(c.Y, c.Y2) - half, MathF.Max(c.Y, c.Y2) + half);
        }
        else
        {
            var reach = (MathF.Sqrt((c.Width * c.Width) + (c.Height * c.Height)) / 2) + c.Thickness + EdgeMargin;
            (x0, x1, y0, y1) = (c.X - reach, c.X + reach, c.Y - reach, c.Y + reach);
        }
        left = MathF.Min(left, x0);
        top = MathF.Min(top, y0);
        right = MathF.Max(right, x1);
        bottom = MathF.Max(bottom, y1);
    }

    private void Remember(DrawList list, (int, int, int) frame)
    {
        var items = list.Items;
        if (_last.Length < items.Length)
        {
            _last = new DrawCommand[items.Length * 2];
            _textureVersions = new int[items.Length * 2];
        }
        items.CopyTo(_last);
        for (var i = 0; i < items.Length; i++) _textureVersions[i] = items[i].Texture?.Version ?? 0;
        _count = items.Length;
        _background = list.Background;
        _frame = frame;
    }

    public void Dispose()
    {
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
