using System.Numerics;
using System.Runtime.CompilerServices;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI.Layout;

/// <summary>
/// Places the active children of its rect transform, in child order, measured from its top-left corner.
/// Lays out in the late frame when marked dirty or when its size or its children (count, activity, sizes) changed;
/// a frame with no change costs one pass over the children and moves nothing.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private static readonly Vector2 s_topLeft = new(0, 1);
    private Padding _padding;
    private Alignment _childAlignment = Alignment.UpperLeft;
    private bool _dirty = true;
    private int _signature;

    public Padding Padding { get => _padding; set { _padding = value; _dirty = true; } }

    public Alignment ChildAlignment { get => _childAlignment; set { _childAlignment = value; _dirty = true; } }

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    protected RectTransform Rect => GameObject.RectTransform;

    /// <summary>Asks for a layout in this frame's late update.</summary>
    public void SetDirty() => _dirty = true;

    /// <summary>Lays out at once (after sizing this object by its content-size fitter, if any).</summary>
    public void LayoutNow()
    {
        GetComponent<ContentSizeFitter>()?.Apply();
        Arrange();
        _signature = Signature();
        _dirty = false;
    }

    protected internal override void OnEnable() => _dirty = true;

    protected internal override void LateUpdate()
    {
        if (_dirty || Signature() != _signature) LayoutNow();
    }

    /// <summary>Places the active children.</summary>
    protected abstract void Arrange();

    protected int ActiveChildCount()
    {
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf && children[i] is RectTransform) count++;
        }
        return count;
    }

    /// <summary>Whether a child takes part in the layout: active and with a rect transform.</summary>
    protected static bool IsLaidOut(Transform child) => child.GameObject.ActiveSelf && child is RectTransform;

    /// <summary>Where content of the given size starts along an axis, from the padding and the child alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var size = Rect.Size;
        var available = axis == 0 ? size.X - _padding.Horizontal : size.Y - _padding.Vertical;
        var fraction = axis == 0 ? _childAlignment.HorizontalFraction() : _childAlignment.VerticalFraction();
        return (axis == 0 ? _padding.Left : _padding.Top) + ((available - required) * fraction);
    }

    /// <summary>Places a child's rectangle at (x, y) from this rectangle's top-left corner, y downwards, with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        if (child.AnchorMin != s_topLeft) child.AnchorMin = s_topLeft;
        if (child.AnchorMax != s_topLeft) child.AnchorMax = s_topLeft;
        var size = new Vector2(width, height);
        if (child.SizeDelta != size) child.SizeDelta = size;
        var position = new Vector2(x + (child.Pivot.X * width), -y - ((1 - child.Pivot.Y) * height));
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }

    private int Signature()
    {
        var hash = new HashCode();
        var size = Rect.Size;
        hash.Add(size.X);
        hash.Add(size.Y);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.GameObject.ActiveSelf);
            if (child is RectTransform rt)
            {
                var s = rt.Size;
                hash.Add(s.X);
                hash.Add(s.Y);
            }
        }
        return hash.ToHashCode();
    }
}
