using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI.Events;

/// <summary>The pointer as UI handlers see it; positions in canvas units of the widget's canvas (y up).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>Screen pixels per canvas unit of the canvas under the pointer.</summary>
    public float CanvasScale { get; internal set; } = 1f;

    public bool IsDragging { get; internal set; }

    /// <summary>The top-most raycast target under the pointer, if any.</summary>
    public GameObject? Hovered { get; internal set; }

    public GameObject? PressTarget { get; internal set; }

    /// <summary>Seconds of real time since the previous frame, for inertia.</summary>
    public float DeltaTime { get; internal set; }
}
