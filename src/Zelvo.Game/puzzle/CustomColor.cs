using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Puzzle;

/// <summary>A surface, dark-tone and shadow colour triple; kept for the authored data, nothing reads it.</summary>
public sealed class CustomColor
{
    public Color surfaceColor;
    public Color darkToneColor;
    public Color shadowColor;
}
