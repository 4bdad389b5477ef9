using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI.Layout;

/// <summary>
/// Sizes its rect transform to the preferred size of a layout element on the same object (a text or a layout group),
/// width first, since a wrapped text's height depends on its width.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void Apply()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        var element = FindElement();
        if (element is null) return;
        if (HorizontalFit == FitMode.PreferredSize) SetAxis(0, element.PreferredWidth);
        if (VerticalFit == FitMode.PreferredSize) SetAxis(1, element.PreferredHeight);
    }

    protected internal override void LateUpdate() => Apply();

    private ILayoutElement? FindElement()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement e && components[i] is not Behaviour { Enabled: false }) return e;
        }
        return null;
    }

    private void SetAxis(int axis, float size)
    {
        var rt = GameObject.RectTransform;
        var current = rt.Size;
        if (MathF.Abs((axis == 0 ? current.X : current.Y) - size) < 0.001f) return;
        var delta = rt.SizeDelta;
        var difference = size - (axis == 0 ? current.X : current.Y);
        rt.SizeDelta = axis == 0 ? new Vector2(delta.X + difference, delta.Y) : new Vector2(delta.X, delta.Y + difference);
    }
}
