/*
 * Provides a scrolling grid whose items come from an object pool. EnsureBuilt creates the pool,
 * scroll view and content panel once, and Awake, OnEnable and AddContent all call it, so the
 * template may be set late. AddContent and RemoveContent move items between the content panel and
 * the pool's parent and keep listContentObject in step. With isTargetToCenter set, Update scales
 * the items by their distance from the centre and, unless a drag is under way, glides the list to
 * the nearest one.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Pooling;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Levels;

/// <summary>
/// A scrolling grid that builds its own scroll view when created and takes its items from a pool. In snapping mode
/// the item nearest the panel's centre grows and the list glides to it when the player lets go.
/// </summary>
public sealed class GridView : Behaviour
{
    public const int PreloadCount = 200;
    public const float DragSettleSeconds = 0.5f;
    private const string EndDragCall = "EndDrag";

    public Vector2 cellSize;
    public Vector2 Spacing;

    /// <summary>0 scrolls horizontally, 1 vertically.</summary>
    public int GridViewaxis = 1;

    public Prefab? contentPrefap;
    /// <summary>
    /// The shown items in the order they were added; selectedId is an index into this list.
    /// </summary>
    public List<GameObject> listContentObject = [];
    public GameObject? contentPanel;
    public RectTransform? contentRect;
    public RectTransform? panelRect;
    public bool isTargetToCenter;
    public EventTrigger? e;
    public Vector2 worldItemSize;
    public int selectedId;
    public ScrollRect? scrollRect;
    /// <summary>
    /// Holds the pooled items while they are unused. It also marks the grid as built: EnsureBuilt
    /// does nothing once it is set.
    /// </summary>
    public GameObject? buttonPools;
    /// <summary>
    /// The normalised scroll position set on each opening: x 0 is the left end, y 1 the upper end.
    /// </summary>
    public Vector2 top = new(0, 1);
    public bool isDraging;

    private ObjectPool? _pool;
    private Action? _endDrag;

    protected override void Awake() => EnsureBuilt();

    /// <summary>
    /// Builds the pool and the scroll view once it has its template: at creation, or at the first use when the grid
    /// was added before its fields were set, or a parent fills it as it opens.
    /// </summary>
    public void EnsureBuilt()
    {
        // Without a template nothing is created, so a later call can still build. Once built,
        // later changes to cellSize, Spacing or GridViewaxis no longer reach the layout.
        if (buttonPools is not null || contentPrefap is null) return;
        // Created before the drag listeners exist, because EndDrag passes it on without a null
        // check.
        _endDrag = () => isDraging = false;
        buttonPools = new GameObject(GameObject.Host, "Pools", Transform, true);
        _pool = new ObjectPool(contentPrefap);
        // Creates the items up front, so that filling the grid does not have to build each one at
        // that moment.
        _pool.Preload(PreloadCount, buttonPools.Transform);
        GameObject.RequireComponent<RectMask>();
        panelRect = GameObject.RectTransform;
        var size = panelRect.Size;

        var scroll = new GameObject(GameObject.Host, "Scroll", Transform, true);
        scroll.RectTransform.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        scroll.Transform.LocalScale = Vector3.One;
        scroll.AddComponent<Image>().Color = Color.Clear;
        scrollRect = scroll.AddComponent<ScrollRect>();
        scrollRect.Viewport = scroll.RectTransform;
        scrollRect.MovementType = MovementType.Elastic;
        scrollRect.Elasticity = 0.1f;
        e = scroll.AddComponent<EventTrigger>();
        e.AddListener(EventTriggerType.EndDrag, _ => EndDrag());
        e.AddListener(EventTriggerType.Drag, _ => OnDrag());

        contentPanel = new GameObject(GameObject.Host, "ContentPanel", scroll.Transform, true);
        contentRect = contentPanel.RectTransform;
        contentPanel.AddComponent<Image>().Color = Color.Clear;
        var grid = contentPanel.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = Spacing;
        var fitter = contentPanel.AddComponent<ContentSizeFitter>();
        scrollRect.Content = contentRect;
        // Horizontal mode: a single row anchored at the left middle, whose width the fitter takes
        // from the items.
        if (GridViewaxis == 0)
        {
            var rows = (int)MathF.Round(size.Y / (cellSize.Y + Spacing.Y), MidpointRounding.ToEven);
            contentRect.AnchorMin = contentRect.AnchorMax = new Vector2(0, 0.5f);
            contentRect.Pivot = new Vector2(0, 0.5f);
            contentRect.SizeDelta = new Vector2(((Spacing.Y + cellSize.Y) * rows) - Spacing.Y, size.Y);
            grid.Constraint = GridConstraint.FixedRowCount;
            grid.ConstraintCount = 1;
            grid.ChildAlignment = Alignment.MiddleLeft;
            fitter.HorizontalFit = FitMode.PreferredSize;
            scrollRect.Horizontal = true;
            scrollRect.Vertical = false;
        }
        else
        {
            // The number of cell pitches that fit the width, rounded to the nearest whole number
            // with halves going to the even one. A panel 1000 wide with cells of 180 and spacing
            // of 20 gives 5 columns; 900 gives 4.5 and so 4.
            var columns = (int)MathF.Round(size.X / (cellSize.X + Spacing.X), MidpointRounding.ToEven);
            contentRect.AnchorMin = contentRect.AnchorMax = new Vector2(0.5f, 1);
            contentRect.Pivot = new Vector2(0.5f, 1);
            // The last column needs no spacing after it: 5 columns of 200 less 20 make 980.
            contentRect.SizeDelta = new Vector2(((Spacing.X + cellSize.X) * columns) - Spacing.X, size.Y);
            grid.Constraint = GridConstraint.FixedColumnCount;
            // A panel narrower than half a pitch rounds to 0 columns, but the grid needs at least
            // one.
            grid.ConstraintCount = Math.Max(1, columns);
            grid.ChildAlignment = Alignment.UpperLeft;
            fitter.VerticalFit = FitMode.PreferredSize;
            scrollRect.Horizontal = false;
            scrollRect.Vertical = true;
        }
        contentRect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        EnsureBuilt();
        if (scrollRect is not null) scrollRect.NormalizedPosition = top;
    }

    public GameObject AddContent()
    {
        EnsureBuilt();
        // Still null after EnsureBuilt only if contentPrefap was never set. When the pool exists,
        // contentPanel does too.
        var pool = _pool ?? throw new InvalidOperationException("The grid has no item template.");
        var item = pool.Spawn(contentPanel!.Transform.Position, Quaternion.Identity);
        item.Transform.SetParent(contentPanel.Transform, worldPositionStays: true);
        // Undoes any scale left by the change of parent or by Update, which may have enlarged the
        // item before it went back to the pool.
        item.Transform.LocalScale = Vector3.One;
        listContentObject.Add(item);
        contentPanel.GetComponent<GridLayoutGroup>()?.SetDirty();
        return item;
    }

    public void RemoveContent(GameObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Taken out of the content panel first, so the grid no longer lays out a despawned item.
        if (buttonPools is not null) item.Transform.SetParent(buttonPools.Transform);
        _pool?.Despawn(item);
        listContentObject.Remove(item);
        contentPanel?.GetComponent<GridLayoutGroup>()?.SetDirty();
    }

    public void ClearAllContent()
    {
        // Iterates over a copy because RemoveContent changes the list, and changing a list during
        // its own foreach throws.
        foreach (var item in listContentObject.ToArray()) RemoveContent(item);
    }

    public void OnDrag() => isDraging = true;

    /// <summary>
    /// The flag drops only after DragSettleSeconds, so the list can coast for half a second before
    /// Update starts to pull it.
    /// </summary>
    public void EndDrag() => Invoke(EndDragCall, DragSettleSeconds, _endDrag!);

    protected override void Update()
    {
        if (!isTargetToCenter || panelRect is null) return;
        var nearest = -1;
        // An item counts as near only within one cell pitch of the centre. The limit then shrinks
        // to the best distance so far, and on a tie the earlier item wins.
        var threshold = Spacing.X + cellSize.X;
        var centre = panelRect.Position;
        for (var i = 0; i < listContentObject.Count; i++)
        {
            var item = listContentObject[i].Transform;
            var d = Vector3.Distance(item.Position, centre);
            // The scale falls evenly from 1.8 at the centre to 1 at distance 1, so there is no
            // jump at the edge: 0.5 gives 1.4.
            var scale = d < 1 ? 1.8f - (0.8f * d) : 1f;
            item.LocalScale = new Vector3(scale, scale, 1);
            if (d < threshold)
            {
                threshold = d;
                nearest = i;
                // Keeps its last value when no item is near.
                selectedId = i;
            }
        }
        // One item (or none near) leaves no place to glide to.
        if (isDraging || scrollRect is null || nearest < 0 || listContentObject.Count < 2) return;
        // Maps the index to the scroll range from 0 to 1: item 2 of 5 gives 2 / 4 = 0.5. The cast
        // prevents integer division.
        var target = new Vector2(nearest / (float)(listContentObject.Count - 1), 0);
        // Covers a share of the remaining way each frame, about 8 percent at 60 frames per second,
        // so the glide slows down as it arrives.
        scrollRect.NormalizedPosition = Vector2.Lerp(scrollRect.NormalizedPosition, target, GameObject.Host.Clock.DeltaTime * 5);
    }
}
