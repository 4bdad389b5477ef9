/*
 * Turns one frame of pointer, wheel and keyboard input into calls on UI handlers and world
 * colliders. Route drives it: a raycast finds the top widget, hover is updated, then press, hold
 * and release run in that order, followed by scroll, keyboard and world routing. Press stores the
 * handlers that Hold and Release use later, so a gesture stays with the objects it began on. The
 * same event data object goes to the UI pointer handlers, and its fields are filled before the
 * first of them is called.
 */
using Zelvo.Engine.Rendering;
using Microsoft.Extensions.Logging;
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Events;
using Zelvo.Engine.World;

namespace Zelvo.Engine.UI;

/// <summary>
/// Routes the one pointer: UI widgets first, top-most first (last canvas, last child); what no widget takes
/// goes to world colliders as down, enter and stay-over events.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly GameHost _host;
    /// <summary>
    /// Reused from frame to frame, so a handler that needs a value later must copy it out rather
    /// than keep the object.
    /// </summary>
    private readonly PointerEventData _data = new();
    private readonly PaintOrder<Canvas> _canvasOrder;
    private GameObject? _hovered;
    /// <summary>
    /// The three gesture handlers are looked up separately and may sit on different objects: a
    /// press on a button inside a scroll view gives the button the click and the view the drag.
    /// </summary>
    private Component? _pressHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;
    private Vector2 _pressScreen;
    private Vector2 _lastScreen;
    private bool _pressed;
    private BoxCollider? _overCollider;

    internal PointerRouter(GameHost host)
    {
        _host = host;
        _canvasOrder = new PaintOrder<Canvas>(host.Canvases, CanvasOrder.Instance);
    }

    public EventSystem EventSystem { get; } = new();

    /// <summary>The top-most raycast target under the pointer this frame, if any.</summary>
    public GameObject? UiHit { get; private set; }

    /// <summary>The world collider under the pointer this frame, if no widget took it.</summary>
    public BoxCollider? WorldHit => _overCollider;

    public bool IsDragging => _data.IsDragging;

    /// <summary>The active canvases in painting order, the top-most last (the order the pointer tries them in reverse).</summary>
    public ReadOnlySpan<Canvas> CanvasesInPaintOrder()
    {
        // Only the first count entries of Items are in use, hence the slice.
        var count = _canvasOrder.Update();
        return _canvasOrder.Items.AsSpan(0, count);
    }

    internal void Route(InputState input)
    {
        var screen = input.PointerPosition;
        var hit = Raycast(screen, out var canvas);
        UiHit = hit;
        var scale = canvas?.Scale ?? 1f;
        var position = canvas?.ScreenToCanvas(screen) ?? screen;
        // Pixels become canvas units and Y flips to point up: at scale 2, a move from (100, 100)
        // to (110, 120) gives (5, -10).
        _data.Delta = (screen - _lastScreen) / scale * new Vector2(1, -1);
        _data.Position = position;
        _data.CanvasScale = scale;
        _data.Hovered = hit;
        _data.DeltaTime = _host.Clock.UnscaledDeltaTime;
        var moved = screen != _lastScreen;
        _lastScreen = screen;

        // Runs before Press, so a widget entered and pressed in the same frame gets its enter
        // event first.
        UpdateHover(hit);

        if (input.PrimaryPressed) Press(hit, screen, position);
        if (_pressed && input.PrimaryHeld && !input.PrimaryReleased) Hold(screen, moved);
        // A missing hold also ends the press, even without a release flag. A press and release
        // within one frame skips Hold and runs Press, then Release.
        if (_pressed && (input.PrimaryReleased || !input.PrimaryHeld)) Release(hit);

        if (input.ScrollDelta != 0 && hit is not null)
        {
            _data.ScrollDelta = input.ScrollDelta;
            Find<IScrollHandler>(hit)?.OnScroll(_data);
        }

        // Comes after Press, so a control selected by this frame's press already receives this
        // frame's keyboard input.
        if (EventSystem.CurrentSelected is { IsAlive: true, ActiveInHierarchy: true } selected)
        {
            Find<IKeyboardHandler>(selected)?.OnKeyboard(input);
        }

        // A null screen tells RouteWorld that a widget has the pointer; the collider that was
        // under it then gets its exit.
        RouteWorld(input, hit is null ? screen : null);
    }

    private void Press(GameObject? hit, Vector2 screen, Vector2 position)
    {
        if (_host.Logger.IsEnabled(LogLevel.Debug))
        {
            _host.Logger.LogDebug("Pointer down on {Target}", hit?.Name ?? "the world");
        }
        _pressed = true;
        _pressScreen = screen;
        _data.PressPosition = position;
        _data.IsDragging = false;
        _data.PressTarget = hit;
        var down = hit is null ? null : Find<IPointerDownHandler>(hit);
        _pressHandler = down as Component;
        _clickHandler = hit is null ? null : Find<IPointerClickHandler>(hit) as Component;
        _dragHandler = hit is null ? null : Find<IDragHandler>(hit) as Component;
        // A disabled control is not selected: a press on it counts as a press on empty space.
        var selectable = hit is null ? null : Find<ISelectable>(hit);
        EventSystem.SetSelected(selectable is { IsInteractable: true } ? (selectable as Component)?.GameObject : null);
        down?.OnPointerDown(_data);
    }

    private void Hold(Vector2 screen, bool moved)
    {
        // Measured in screen pixels from the press, so canvas scale does not matter: from (100,
        // 100) to (106, 108) is exactly 10 and starts the drag. Without a drag handler no drag
        // starts, and the press can still end as a click.
        if (!_data.IsDragging && _dragHandler is not null && Vector2.Distance(screen, _pressScreen) >= DragThreshold)
        {
            _data.IsDragging = true;
            if (Alive(_dragHandler) && _dragHandler is IBeginDragHandler begin) begin.OnBeginDrag(_data);
        }
        if (_data.IsDragging && moved && Alive(_dragHandler)) ((IDragHandler)_dragHandler!).OnDrag(_data);
    }

    private void Release(GameObject? hit)
    {
        // Remembered because the flag is cleared before the up event, while the end-drag handler
        // still sees it set.
        var dragged = _data.IsDragging;
        if (dragged && Alive(_dragHandler) && _dragHandler is IEndDragHandler end) end.OnEndDrag(_data);
        _data.IsDragging = false;
        if (Alive(_pressHandler) && _pressHandler is IPointerUpHandler up) up.OnPointerUp(_data);
        if (!dragged && _clickHandler is not null && Alive(_clickHandler) && (ReleasedOnPressed(hit) || ReleasedInPlace()))
        {
            ((IPointerClickHandler)_clickHandler).OnPointerClick(_data);
        }
        _pressed = false;
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
    }

    /// <summary>
    /// Compares handlers, not hit objects, so pressing a button's label and releasing on its icon
    /// still counts as the same control.
    /// </summary>
    private bool ReleasedOnPressed(GameObject? hit) => hit is not null && ReferenceEquals(Find<IPointerClickHandler>(hit), _clickHandler);

    // A press that never moved is a tap on what was pressed, even when that control shrank or moved under it.
    private bool ReleasedInPlace() => Vector2.Distance(_lastScreen, _pressScreen) < DragThreshold;

    private void UpdateHover(GameObject? hit)
    {
        if (ReferenceEquals(hit, _hovered)) return;
        var old = _hovered;
        _hovered = hit;
        // Exit and enter are resolved from each hit object upwards, so moving between two plain
        // children of one control sends it an exit, then an enter.
        if (old is { IsAlive: true }) Find<IPointerExitHandler>(old)?.OnPointerExit(_data);
        if (hit is not null) Find<IPointerEnterHandler>(hit)?.OnPointerEnter(_data);
    }

    private void RouteWorld(InputState input, Vector2? screen)
    {
        BoxCollider? over = null;
        Vector3 world = default;
        var camera = _host.MainCamera;
        if (screen is { } s && camera is not null)
        {
            world = camera.ScreenToWorld(s, _host.Platform.Render.Width, _host.Platform.Render.Height);
            var colliders = _host.Colliders.Items;
            // Where colliders overlap, the one latest in the list wins; no depth is compared.
            for (var i = colliders.Count - 1; i >= 0; i--)
            {
                var c = colliders[i];
                if (c.IsActiveAndEnabled && c.Contains(world))
                {
                    over = c;
                    break;
                }
            }
        }
        if (input.PrimaryPressed && screen is not null && _host.Logger.IsEnabled(LogLevel.Debug))
        {
            _host.Logger.LogDebug("World pointer down at {X:0.00},{Y:0.00} (window {SX},{SY}, camera size {Size}) on {Collider}", world.X, world.Y, screen.Value.X, screen.Value.Y, camera?.OrthographicSize, over?.Name ?? "nothing");
        }
        if (over is not null && input.PrimaryPressed) Send(over, static h => h.OnPointerDown());
        if (!ReferenceEquals(over, _overCollider))
        {
            var old = _overCollider;
            _overCollider = over;
            if (old is { IsActiveAndEnabled: true }) Send(old, static h => h.OnPointerExit());
            if (over is not null) Send(over, static h => h.OnPointerEnter());
        }
        // Checked again because a down or enter handler may just have disabled the collider.
        if (over is { IsActiveAndEnabled: true }) Send(over, static h => h.OnPointerOver());
    }

    private static void Send(BoxCollider collider, Action<IWorldPointerHandler> call)
    {
        var components = collider.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IWorldPointerHandler h and Behaviour { IsActiveAndEnabled: true }) call(h);
        }
    }

    /// <summary>The nearest handler of type T from <paramref name="start"/> up through its parents.</summary>
    public static T? Find<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            // An inactive object is skipped but the climb goes on, since a parent may still be
            // active.
            if (!go.ActiveInHierarchy) continue;
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && (components[i] is not Behaviour b || b.Enabled)) return handler;
            }
        }
        return null;
    }

    private static bool Alive(Component? c) => c is { IsAlive: true } && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>The top-most raycast target under a screen point, and its canvas.</summary>
    public GameObject? Raycast(Vector2 screen, out Canvas? canvas)
    {
        // Top-most first: the reverse of the painting order.
        var count = _canvasOrder.Update();
        var canvases = _canvasOrder.Items;
        // With no hit, the top canvas is still reported, so Route can convert positions over empty
        // space; it is null only when there are no canvases.
        canvas = count > 0 ? canvases[count - 1] : null;
        GameObject? found = null;
        for (var i = count - 1; i >= 0 && found is null; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            found = RaycastNode(c.Transform, c.ScreenToCanvas(screen));
            if (found is not null) canvas = c;
        }
        return found;
    }

    private static GameObject? RaycastNode(Transform t, Vector2 point)
    {
        var go = t.GameObject;
        // Parents were checked on the way down, so the object's own flag is enough here.
        if (!go.ActiveSelf) return null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Either case rejects the whole subtree, so this must run before the children are
            // visited.
            switch (components[i])
            {
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                case IRaycastFilter filter when components[i] is Behaviour { Enabled: true } && !filter.IsRaycastLocationValid(point):
                    return null;
            }
        }
        // Children are tried before the object's own graphic, and the last child first, so the hit
        // matches what is painted on top.
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastNode(t.GetChild(i), point);
            if (hit is not null) return hit;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } g && g.Raycast(point)) return go;
        }
        return null;
    }
}
