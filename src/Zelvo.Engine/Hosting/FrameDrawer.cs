/*
 * Fills the host's draw list and keeps the canvases sized to the render target. GameHost.Frame
 * calls FitCanvases before it routes the pointer, and Build after the end-of-frame changes, just
 * before rendering. Build and DrawWorld append to one shared list, so the order of the calls
 * decides what covers what.
 */
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Hosting;

/// <summary>Builds a frame's draw list: the world through the main camera, then the canvases on top.</summary>
internal sealed class FrameDrawer(GameHost host)
{
    private readonly UiRenderer _uiRenderer = new(host.DrawList);
    private readonly PaintOrder<WorldRenderer> _renderOrder = new(host.WorldRenderers, WorldRendererOrder.Instance);
    private readonly PaintOrder<Canvas> _canvasOrder = new(host.Canvases, CanvasOrder.Instance);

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
        // Without a camera the background is black and the world pass is skipped, but the canvases
        // are still drawn.
        list.Background = camera?.Background ?? Color.Black;
        if (camera is not null) DrawWorld(camera, list);
        var count = _canvasOrder.Update();
        var canvases = _canvasOrder.Items;
        for (var i = 0; i < count; i++)
        {
            if (canvases[i].IsActiveAndEnabled) _uiRenderer.Draw(canvases[i]);
        }
    }

    private void DrawWorld(Camera camera, DrawList list)
    {
        var w = host.Platform.Render.Width;
        var h = host.Platform.Render.Height;
        var position = camera.Transform.Position;
        var view = new WorldView(new System.Numerics.Vector2(position.X, position.Y), camera.PixelsPerUnit(h), w, h);
        var count = _renderOrder.Update();
        var renderers = _renderOrder.Items;
        for (var i = 0; i < count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            // The catch sits inside the loop, so one renderer that throws is logged and the rest
            // still draw.
            try
            {
                r.Draw(list, view);
            }
            catch (Exception e)
            {
                host.Logger.LogError(e, "Draw failed on {Target}", r);
            }
        }
    }
}
