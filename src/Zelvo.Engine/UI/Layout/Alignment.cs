namespace Zelvo.Engine.UI.Layout;

/// <summary>Where content sits inside a rectangle: row (upper, middle, lower) by column (left, centre, right).</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
