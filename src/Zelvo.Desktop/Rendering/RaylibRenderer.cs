using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Desktop.Text;
using Zelvo.Engine.Backend;
using Zelvo.Engine.Rendering;

namespace Zelvo.Desktop.Rendering;

/// <summary>Paints the engine's draw list into the raylib window, shapes through the shape atlas, text through the glyph font.</summary>
internal sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly ILogger _logger;
    private readonly GlyphFont _font;
    private readonly ShapeAtlas _atlas;
    private readonly Texture2D _atlasTexture;
    private readonly QuadEmitter _emitter = new();
    private readonly ShapePainter _shapes;
    private readonly TextureCache _textures = new();
    private readonly ClipStack _clips = new();
    private readonly FrameCache _cache = new();
    private string? _capturePath;
    private Func<bool>? _captureReady;
    // Found once the window's context is current; while the kept picture is shown, frames put only what changed on
    // the screen and the back buffer keeps the whole picture (no swap in between).
    private PartialPresent? _partial;
    private bool _backHoldsPicture;
    private int _partFrames;
    private const int WholeEvery = 30;
    private (bool Focused, bool Minimized) _windowState;
    private int _targetFrameRate;
    private double _frameEnded;

    public RaylibRenderer(GlyphFont font, ILogger logger)
    {
        _font = font;
        _logger = logger;
        _atlas = ShapeAtlas.Build();
        _atlasTexture = TextureCache.Upload(_atlas.Width, _atlas.Height, _atlas.Pixels);
        _shapes = new ShapePainter(_atlas, _emitter);
        // Mirrored shapes (negative sizes) turn their triangles around.
        Rlgl.DisableBackfaceCulling();
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>The frame pace (0: none), for raylib's swapped frames and the partly shown ones alike.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = Math.Max(0, value);
            Raylib.SetTargetFPS(_targetFrameRate);
        }
    }

    public ITextMeasurer Text => _font;

    /// <summary>The result of the last capture: true when the PNG was written.</summary>
    public bool? CaptureSucceeded { get; private set; }

    // The folder the window opened in is where Raylib drops its own F12 screenshot.
    private readonly StrayScreenshotGuard _strays = new(Directory.GetCurrentDirectory());

    /// <summary>Writes the next rendered frame to a PNG file, before it is shown.</summary>
    public void CaptureNextFrame(string path) => CaptureWhen(path, null);

    /// <summary>
    /// Writes the first rendered frame for which <paramref name="ready"/> holds, asked as that frame is drawn (after
    /// the frame's scene load), so the picture is of the state the condition saw.
    /// </summary>
    public void CaptureWhen(string path, Func<bool>? ready)
    {
        _capturePath = path;
        _captureReady = ready;
    }

    public bool IsCapturePending => _capturePath is not null;

    public void Render(DrawList list)
    {
        _font.PixelScale = Raylib.GetWindowScaleDPI().X;
        foreach (ref readonly var c in list.Items)
        {
            if (c.Kind != DrawKind.Text || c.Text is null) continue;
            _font.Note(c.Text);
            _font.NoteSize(c.FontSize);
        }
        _font.Update();

        // The kept picture is in window pixels; a display that scales them draws every frame itself.
        var scaled = Raylib.GetWindowScaleDPI() != System.Numerics.Vector2.One;
        if (!scaled && _cache.Use(list, Width, Height, _font.Rebuilds, out var region))
        {
            if (region.Width > 0 && region.Height > 0)
            {
                _cache.BeginPicture(Width, Height);
                DrawList(list, region);
                _cache.EndPicture();
            }
            Raylib.BeginDrawing();
            _partial ??= PartialPresent.Find();
            if (_partial.Available)
            {
                // The back buffer already holds the picture up to the last frame: only the region changed. Now and
                // then the whole window is shown, which mends what another window's passing left on the screen, and
                // at once when the window comes back from another's focus or from being minimised.
                var state = (Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
                var whole = !_backHoldsPicture || ++_partFrames % WholeEvery == 0 || state != _windowState;
                _windowState = state;
                var shown = whole ? new PixelRect(0, 0, Width, Height) : region;
                _cache.Show(shown);
                EndPartFrame(shown);
                _backHoldsPicture = true;
                return;
            }
            _cache.Show();
            EndFrame();
            return;
        }
        Raylib.BeginDrawing();
        DrawList(list, null);
        EndFrame();
        _textures.EndFrame();
    }

    // Only the part within the region, when one is given, is painted afresh.
    private void DrawList(DrawList list, PixelRect? region)
    {
        _clips.Clear(region);
        if (region is { } r) Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        Raylib.ClearBackground(ToRaylib(list.Background));
        foreach (ref readonly var c in list.Items)
        {
            if (region is not { } within || FrameCache.Touches(c, within)) Draw(c);
        }
        if (_clips.Depth > 0) Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
    }

    private void EndFrame()
    {
        CaptureIfAsked();
        Raylib.EndDrawing();
        // After a swap the back buffer's content is undefined.
        _backHoldsPicture = false;
        Ended();
    }

    // What raylib's EndDrawing does, with the region shown in place of the swap: the batch drawn, the input polled,
    // the frame paced.
    private void EndPartFrame(PixelRect shown)
    {
        CaptureIfAsked();
        Rlgl.DrawRenderBatchActive();
        _partial!.Show(shown, Height);
        Raylib.PollInputEvents();
        if (_targetFrameRate > 0)
        {
            var left = (1.0 / _targetFrameRate) - (Raylib.GetTime() - _frameEnded);
            if (left > 0) Raylib.WaitTime(left);
        }
        Ended();
    }

    private void CaptureIfAsked()
    {
        if (_capturePath is not null && (_captureReady?.Invoke() ?? true)) Capture(_capturePath);
    }

    private void Ended()
    {
        _frameEnded = Raylib.GetTime();
        _strays.AfterFrameEnd(Raylib.IsKeyPressed(KeyboardKey.F12));
    }

    private void Draw(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.RoundedRect:
                UseAtlas();
                _shapes.RoundedRect(c);
                break;
            case DrawKind.Ellipse:
                UseAtlas();
                _shapes.Ellipse(c);
                break;
            case DrawKind.Ring:
                UseAtlas();
                _shapes.Ring(c);
                break;
            case DrawKind.Line:
                UseAtlas();
                _shapes.Line(c);
                break;
            case DrawKind.Texture:
                DrawTexture(c);
                break;
            case DrawKind.Text:
                if (!string.IsNullOrEmpty(c.Text) && c.FontSize > 0 && c.Color.A > 0) _font.Draw(_emitter, c.Text, c.X, c.Y, c.FontSize, Rgba.From(c.Color));
                break;
            case DrawKind.PushClip:
                var rect = _clips.Push(c.X, c.Y, c.Width, c.Height);
                // BeginScissorMode flushes the batch first, so polygons queued earlier keep the
                // clip they were drawn under.
                Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
                break;
            case DrawKind.PopClip:
                var outer = _clips.Pop();
                // raylib holds a single scissor and does not nest, so the outer rectangle is set
                // again.
                if (outer is { } o) Raylib.BeginScissorMode(o.X, o.Y, o.Width, o.Height);
                else Raylib.EndScissorMode();
                break;
        }
    }

    private void DrawTexture(in DrawCommand c)
    {
        if (c.Texture is null || c.Fill <= 0 || c.Color.A <= 0) return;
        var gpu = _textures.Get(c.Texture);
        _emitter.Use(gpu.Id, gpu.Width, gpu.Height);
        // Sizes are made positive because the emitter skips a reversed rectangle; mirroring comes
        // from swapping the texture coordinates below.
        var hw = MathF.Abs(c.Width) / 2;
        var hh = MathF.Abs(c.Height) / 2;
        float sw = c.SourceWidth, sh = c.SourceHeight;
        // A zero in either source size selects the full texture size for both.
        if (sw == 0 || sh == 0)
        {
            sw = c.Texture.Width;
            sh = c.Texture.Height;
        }
        float u0 = c.SourceX, v0 = c.SourceY, u1 = c.SourceX + sw, v1 = c.SourceY + sh;
        if (c.Width < 0) (u0, u1) = (u1, u0);
        if (c.Height < 0) (v0, v1) = (v1, v0);
        // Local x where the image is cut: width 100 and Fill 0.25 give -50 + 100 * 0.25 = -25,
        // which leaves the left quarter.
        var clip = c.Fill >= 1 ? float.PositiveInfinity : -hw + (2 * hw * c.Fill);
        _emitter.Rect(new Placement(c.X, c.Y, c.Rotation), -hw, -hh, hw, hh, u0, v0, u1, v1, Rgba.From(c.Color), clip);
    }

    private void UseAtlas() => _emitter.Use(_atlasTexture.Id, _atlas.Width, _atlas.Height);

    private void Capture(string path)
    {
        // Cleared before any work, so a failed capture is not tried again on the next frame.
        _capturePath = null;
        // Polygons still waiting in the batch are not in the framebuffer yet and would be missing
        // from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            CaptureSucceeded = Raylib.ExportImage(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logger.LogError("Cannot create the folder for {Path}: {Reason}", path, e.Message);
            CaptureSucceeded = false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (CaptureSucceeded == true) _logger.LogInformation("Screenshot written to {Path}", path);
        else _logger.LogError("Screenshot could not be written to {Path}", path);
    }

    private static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        _cache.Dispose();
        _textures.Dispose();
        Raylib.UnloadTexture(_atlasTexture);
    }
}
