/*
 * Keeps one GPU texture per engine texture id and refreshes it on request when the version
 * differs. Each request stamps the entry with the current frame number, and the end-of-frame call
 * advances that number and periodically unloads entries whose stamp is too old. The cache owns the
 * handles it returns, so callers should ask again for each draw instead of keeping one.
 */
using Raylib_cs;
using EngineTexture = Zelvo.Engine.Rendering.Texture;

namespace Zelvo.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures by id, uploaded again when their version moves, and unloaded once they have not
/// been drawn for a while (the engine texture may be long gone by then).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];
    private long _frame;

    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // An in-place update needs unchanged dimensions; a resized texture gets a new
                // upload, and with it a new handle.
                if (entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
                {
                    Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
                }
                else
                {
                    Raylib.UnloadTexture(entry.Gpu);
                    entry.Gpu = Upload(texture);
                }
                entry.Version = texture.Version;
            }
            entry.LastUsed = _frame;
            return entry.Gpu;
        }
        var fresh = new Entry { Gpu = Upload(texture), Version = texture.Version, LastUsed = _frame };
        _entries[texture.Id] = fresh;
        return fresh.Gpu;
    }

    /// <summary>Called once a frame: unloads what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        // Sweeps only every 60th frame, so a texture last used at frame 10 goes at frame 660, not
        // 611.
        if (_frame % 60 != 0) return;
        foreach (var (id, entry) in _entries)
        {
            if (_frame - entry.LastUsed > UnusedFramesBeforeUnload) _stale.Add(id);
        }
        // Ids are collected first so that the dictionary is not changed while it is being
        // enumerated.
        foreach (var id in _stale)
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _stale.Clear();
    }

    public static unsafe Texture2D Upload(int width, int height, byte[] rgba)
    {
        // The array stays pinned only while Raylib copies it to the GPU. The image must not be
        // unloaded through Raylib, because its pixels belong to managed memory.
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static Texture2D Upload(EngineTexture t) => Upload(t.Width, t.Height, t.Pixels);

    public void Dispose()
    {
        // Needs the graphics context, so dispose before the window closes.
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }
}
