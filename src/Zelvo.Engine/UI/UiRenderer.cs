/*
 * Paints a canvas by walking its transform tree with one reused context. Draw resets the context,
 * then DrawNode recurses, drawing an object's graphics before its children so that children and
 * later siblings end up on top.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.UI;

/// <summary>Paints canvases: depth first in child order, inside canvas-group alpha and draw hooks (masks).</summary>
internal sealed class UiRenderer(DrawList list)
{
    private readonly UiDrawContext _context = new(list);

    public void Draw(Canvas canvas)
    {
        _context.Reset(canvas);
        DrawNode(canvas.Transform);
    }

    private void DrawNode(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var components = go.Components;
        var group = go.GetComponent<CanvasGroup>();
        var pushed = group is { Enabled: true };
        if (pushed)
        {
            _context.PushAlpha(group!.Alpha);
        }
        // Group alphas multiply down the tree: 0.5 inside 0.5 gives 0.25. An almost invisible
        // subtree is skipped whole, hooks included, but the pop below still has to match the push.
        if (_context.Alpha > 0.001f)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } g) g.Draw(_context);
                if (components[i] is IUiDrawHook h && components[i] is Behaviour { Enabled: true }) h.BeforeChildren(_context);
            }
            for (var i = 0; i < t.ChildCount; i++) DrawNode(t.GetChild(i));
            // Hooks finish in the reverse of their starting order, so they nest like brackets.
            for (var i = components.Count - 1; i >= 0; i--)
            {
                if (components[i] is IUiDrawHook h && components[i] is Behaviour { Enabled: true }) h.AfterChildren(_context);
            }
        }
        if (pushed) _context.PopAlpha();
    }
}
