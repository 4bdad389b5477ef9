using System.Numerics;

namespace Zelvo.Engine.UI;

/// <summary>A component that hides its subtree from the pointer outside some region (masks).</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(System.Numerics.Vector2 canvasPoint);
}
