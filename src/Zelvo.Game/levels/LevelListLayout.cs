using System.Numerics;

namespace Zelvo.Game.Levels;

/// <summary>Sizes of the level list overlay, in canvas units: the popup, the caption, the level buttons of the five-column grid.</summary>
public static class LevelListLayout
{
    public static readonly Vector2 PanelSize = new(1000, 1440);
    public static readonly Vector2 Cell = new(160, 160);
    public const float CellGap = 24;
    public const float CaptionHeight = 88;

    /// <summary>How much wider the grid is than its five columns and four gaps.</summary>
    public const float GridSlack = 8;
}
