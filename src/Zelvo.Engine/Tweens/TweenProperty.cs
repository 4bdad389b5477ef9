namespace Zelvo.Engine.Tweens;

/// <summary>
/// Names of the properties tweens drive, for <see cref="Tween.SetTarget"/>. Moves in world, local and anchored space share
/// a name because they write the same position; one axis is a property of its own.
/// </summary>
public static class TweenProperty
{
    public const string Position = "Position";
    public const string PositionX = "Position.X";
    public const string PositionY = "Position.Y";
    public const string Scale = "Scale";
    public const string ScaleX = "Scale.X";
    public const string ScaleY = "Scale.Y";
    public const string Rotation = "Rotation";
    public const string Color = "Color";
    public const string Alpha = "Alpha";
}
