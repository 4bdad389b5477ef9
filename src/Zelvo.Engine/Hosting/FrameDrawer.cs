using Microsoft.Extensions.Logging;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Hosting;

/// <summary>Builds a frame's draw list: the world through the main camera, then the canvases on top.</summary>
internal sealed class FrameDrawer(GameHost host)
{
    private readonly UiRenderer _uiRenderer = new(host.DrawList);
    private WorldRenderer[] _renderOrder = new WorldRenderer[64];
    private Canvas[] _canvasOrder = new Canvas[8];

    public void FitCanvases()
    {
        var w = host.Platform.Render.Width;
        var h = host.Platform.Render.Height;
        var canvases = host.Canvases.Items;
        for (var i = 0; i < canvases.Count; i++) canvases[i].Fit(w, h);
    }

    public void Build()
    {
        var list = host.DrawList;
        list.Clear();
        var camera = host.MainCamera;
        list.Background = camera?.Background ?? Color.Black;
        if (camera is not null) DrawWorld(camera, list);
        var count = CanvasOrder.Sort(host.Canvases, ref _canvasOrder);
        for (var i = 0; i < count; i++)
        {
            if (_canvasOrder[i].IsActiveAndEnabled) _uiRenderer.Draw(_canvasOrder[i]);
        }
        Array.Clear(_canvasOrder, 0, count);
    }

    private void DrawWorld(Camera camera, DrawList list)
    {
        var w = host.Platform.Render.Width;
        var h = host.Platform.Render.Height;
        var position = camera.Transform.Position;
        var view = new WorldView(new System.Numerics.Vector2(position.X, position.Y), camera.PixelsPerUnit(h), w, h);
        var count = SortRenderers();
        for (var i = 0; i < count; i++)
        {
            var r = _renderOrder[i];
            if (!r.IsActiveAndEnabled) continue;
            try
            {
                r.Draw(list, view);
            }
            catch (Exception e)
            {
                host.Logger.LogError(e, "Draw failed on {Target}", r);
            }
        }
        Array.Clear(_renderOrder, 0, count);
    }

    private int SortRenderers()
    {
        var count = host.WorldRenderers.Snapshot(ref _renderOrder);
        // Insertion sort: stable, and linear for the nearly sorted order of a steady frame.
        for (var i = 1; i < count; i++)
        {
            var item = _renderOrder[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _renderOrder[j]))
            {
                _renderOrder[j + 1] = _renderOrder[j];
                j--;
            }
            _renderOrder[j + 1] = item;
        }
        return count;
    }

    private static bool Before(WorldRenderer a, WorldRenderer b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence < b.Sequence);
}
