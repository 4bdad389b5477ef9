using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Events;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>
/// A scroll view: drags and the mouse wheel move <see cref="Content"/> (a child of <see cref="Viewport"/>) inside the
/// viewport. A released drag keeps moving with inertia; past an end the content stretches and springs back (elastic),
/// stops (clamped) or goes on (unrestricted). Motion runs on real time, so a paused game still scrolls.
/// Controls inside it keep working: a press that becomes a drag goes to the nearest drag handler, this view.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float Epsilon = 0.001f;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to pull the content back in.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Part of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the left end, 1 the right end.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>1 shows the top, 0 the bottom.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private RectTransform View => Viewport ?? GameObject.RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content by <paramref name="delta"/> canvas units, stopping at the ends as the wheel does.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        StopMovement();
        var position = Content.AnchoredPosition + delta;
        if (MovementType != MovementType.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>True when the content is taller than the view, so there is something to scroll to.</summary>
    public bool CanScrollVertically
    {
        get
        {
            if (Content is null || !Vertical) return false;
            ContentBounds(out var min, out var max);
            return max.Y - min.Y > View.LocalRect.Height + Epsilon;
        }
    }

    /// <summary>Scrolls just far enough that <paramref name="target"/>, a descendant of the content, lies inside the view.</summary>
    public void Reveal(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Content is null || !target.IsChildOf(Content)) return;
        var view = View.WorldRect;
        var item = target.WorldRect;
        var shift = new Vector2(Into(item.X, item.XMax, view.X, view.XMax), Into(item.Y, item.YMax, view.Y, view.YMax));
        if (shift == Vector2.Zero) return;
        // World units to the content's parent space: the view and its content share one scale.
        var scale = view.Width / MathF.Max(Epsilon, View.LocalRect.Width);
        StopMovement();
        SetContentPosition(Content.AnchoredPosition + (shift / MathF.Max(Epsilon, scale)));
    }

    // How far an item must move to lie inside the view along one axis; an item larger than the view shows its start.
    private static float Into(float min, float max, float viewMin, float viewMax)
    {
        if (max - min > viewMax - viewMin) return viewMax - max;
        if (min < viewMin) return viewMin - min;
        if (max > viewMax) return viewMax - max;
        return 0;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        _pointerStart = PointerInContentSpace(data.Position);
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content is null) return;
        var position = _contentStart + (PointerInContentSpace(data.Position) - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = View.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var step = data.ScrollDelta * ScrollSensitivity;
        // Wheel up shows what is above; a horizontal-only view turns the wheel sideways.
        var delta = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        var position = Content.AnchoredPosition + delta;
        // The wheel stops at the ends: springing back after every notch would make the view shake.
        if (MovementType != MovementType.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void Update()
    {
        // A press on a coasting list catches it, as a finger does.
        if (Velocity == Vector2.Zero || !GameObject.Host.Input.PrimaryPressed) return;
        var hit = GameObject.Host.Pointer.UiHit;
        if (hit is not null && hit.Transform.IsChildOf(Transform)) StopMovement();
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = GameObject.Host.Clock.UnscaledDeltaTime;
        if (dt <= 0) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero)) Coast(offset, dt);
        if (IsDragging && Inertia)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    private void Coast(Vector2 offset, float dt)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                velocity[axis] = 0;
                continue;
            }
            if (MovementType == MovementType.Elastic && offset[axis] != 0)
            {
                var speed = velocity[axis];
                var target = position[axis] + offset[axis];
                var next = Spring.SmoothDamp(position[axis], target, ref speed, Elasticity, dt);
                // Keep the spring's speed to the end (zeroing a slow speed makes the last bit crawl) and snap the last hair.
                if (MathF.Abs(target - next) < 0.05f)
                {
                    next = target;
                    speed = 0;
                }
                position[axis] = next;
                velocity[axis] = speed;
            }
            else if (Inertia)
            {
                var speed = velocity[axis] * MathF.Pow(DecelerationRate, dt);
                velocity[axis] = MathF.Abs(speed) < 1f ? 0 : speed;
                position[axis] += velocity[axis] * dt;
            }
            else
            {
                velocity[axis] = 0;
            }
        }
        if (MovementType == MovementType.Clamped)
        {
            var clamp = CalculateOffset(position - Content.AnchoredPosition);
            position += clamp;
            if (clamp.X != 0) velocity.X = 0;
            if (clamp.Y != 0) velocity.Y = 0;
        }
        Velocity = velocity;
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
    }

    private Vector2 PointerInContentSpace(Vector2 canvasPoint)
    {
        var space = Content!.Parent ?? Content;
        var local = space.InverseTransformPoint(new Vector3(canvasPoint, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit within the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null) return Vector2.Zero;
        ContentBounds(out var min, out var max);
        var view = View.LocalRect;
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(min.X, max.X, view.X, view.XMax, Content.Pivot.X, topFirst: false);
        if (Vertical) offset.Y = AxisOffset(min.Y, max.Y, view.Y, view.YMax, Content.Pivot.Y, topFirst: true);
        return offset;
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot, bool topFirst)
    {
        // Content shorter than the view rests where its pivot puts it (a top-pivoted list stays at the top).
        var shortfall = (viewMax - viewMin) - (max - min);
        if (shortfall > 0)
        {
            min -= shortfall * pivot;
            max += shortfall * (1 - pivot);
        }
        float offset = 0;
        if (topFirst)
        {
            if (max < viewMax) offset = viewMax - max;
            else if (min > viewMin) offset = viewMin - min;
        }
        else
        {
            if (min > viewMin) offset = viewMin - min;
            else if (max < viewMax) offset = viewMax - max;
        }
        return MathF.Abs(offset) < Epsilon ? 0 : offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    /// <summary>The content's bounds in the view's local space.</summary>
    private void ContentBounds(out Vector2 min, out Vector2 max)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        Matrix4x4.Invert(View.WorldMatrix, out var toView);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0;
        ContentBounds(out var min, out var max);
        var view = View.LocalRect;
        var hidden = (max[axis] - min[axis]) - view.Size[axis];
        if (hidden <= Epsilon) return axis == 1 ? 1 : 0;
        return (view.Min[axis] - min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        ContentBounds(out var min, out var max);
        var view = View.LocalRect;
        var hidden = (max[axis] - min[axis]) - view.Size[axis];
        if (hidden <= Epsilon) return;
        var position = Content.AnchoredPosition;
        position[axis] += view.Min[axis] - (Math.Clamp(value, 0f, 1f) * hidden) - min[axis];
        if (position != Content.AnchoredPosition) Content.AnchoredPosition = position;
    }
}
