using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A vertical scroll list: a clipped viewport "name" of <paramref name="size"/> that scrolls by drag and wheel,
    /// holding the content "contentName" (a one-column grid of <paramref name="rowSize"/> rows, <paramref name="gap"/>
    /// apart, growing downwards). Rows are added under <see cref="ScrollList.Content"/> by the caller.
    /// </summary>
    public static ScrollList ScrollList(Transform parent, string name, Vector2 size, Vector2 position, Vector2 rowSize, float gap = Sizes.Gap, string contentName = "Content")
    {
        var viewport = Node(parent, name, size, position);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = GameObject.Ui(contentName, viewport.Transform);
        var rt = content.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.CellSize = rowSize;
        grid.Spacing = new Vector2(0, gap);
        grid.ChildAlignment = Alignment.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rt;
        scroll.Horizontal = false;
        var list = viewport.AddComponent<ScrollList>();
        list.Content = content.Transform;
        list.Scroll = scroll;
        list.Layout = grid;
        ScrollIndicator.Add(scroll);
        return list;
    }
}
