using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>Clips its subtree's drawing to its rectangle and hides the parts outside it from the pointer.</summary>
public sealed class RectMask : Behaviour, IUiDrawHook, IRaycastFilter
{
    public void BeforeChildren(UiDrawContext context)
    {
        var bounds = context.ScreenBounds(GameObject.RectTransform);
        context.List.PushClip(bounds.X, bounds.Y, bounds.Width, bounds.Height);
    }

    public void AfterChildren(UiDrawContext context) => context.List.PopClip();

    public bool IsRaycastLocationValid(Vector2 canvasPoint) => GameObject.RectTransform.ContainsWorldPoint(canvasPoint);
}
