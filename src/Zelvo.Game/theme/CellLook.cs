using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>The board cell's look in world units (one cell = 1.0) and its painting order.</summary>
public static class CellLook
{
    public const float Gap = 0.08f;
    public const float Tile = 1f - Gap;
    public const float CornerRadius = 0.18f;

    /// <summary>How far an empty cell's dark body shows below its top.</summary>
    public const float CellBodyDrop = 0.05f;

    /// <summary>A filled block stands raised: its top lifts, its body and shadow show below.</summary>
    public const float BlockLift = 0.04f;
    public const float BlockBodyDrop = 0.04f;
    public const float BlockShadowDrop = 0.09f;

    /// <summary>Width of the segment layers: a little narrower than a tile so the block corners stay visible.</summary>
    public const float SegmentWidth = 0.62f;
    public const float WhiteLineWidth = 0.1f;

    public static readonly Vector3 CellBodyOffset = new(0, -CellBodyDrop, 0);
    public static readonly Vector3 SurfaceOffset = new(0, BlockLift, 0);
    public static readonly Vector3 BodyOffset = new(0, -BlockBodyDrop, 0);
    public static readonly Vector3 ShadowOffset = new(0, -BlockShadowDrop, 0);

    // Painting order: every cell's lower layers paint before any cell's upper ones, so segments bridge the gaps.
    public const int OrderWall = 0;
    public const int OrderCellDark = 0;
    public const int OrderCellSurface = 1;
    public const int OrderBlockShadow = 2;
    public const int OrderShadowLine = 3;
    public const int OrderBlockDark = 4;
    public const int OrderBodyLine = 5;
    public const int OrderBlockSurface = 6;
    public const int OrderSurfaceLine = 7;
    public const int OrderWhiteLine = 8;
    public const int OrderStartMarker = 9;
    public const int OrderHeadMarker = 10;
    public const int OrderFinger = 20;

    public static readonly Sprite TileSprite = Sprite.RoundedRect(CornerRadius);

    /// <summary>
    /// Head markers of block style 0 (a dot) and 1 (a rounded square); 100 sprite pixels = 1 world unit. Small enough,
    /// even at the top of the pulse, to leave a gap inside the start ring: the head on the start reads as a bullseye.
    /// </summary>
    public static readonly Sprite[] HeadSprites = [Sprite.Circle(20), Sprite.RoundedRect(0.3f, 26)];

    /// <summary>Start markers of block style 0 (a ring) and 1 (a thin wide ring around a small dot's place).</summary>
    public static readonly Sprite[] StartSprites = [Sprite.Ring(0.2f, 56), Sprite.Ring(0.09f, 66)];
}
