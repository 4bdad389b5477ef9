using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// Layout of the home: the header (anchored to the top, its content in a centred column of the reference
/// width) and the Main screen (centred on the canvas), in canvas units of the 1080 x 1920 reference.
/// </summary>
public static class HomeLayout
{
    public const float ColumnWidth = 1080;

    // Header.
    public const float PillHeight = 96;
    public const float PillGap = 24;
    public const float PillIcon = 84;
    public const float LifePillWidth = 360;
    public const float MoneyPillWidth = 288;
    public const float PlusButton = 64;
    public const float SideButton = 136;
    public const float SideTop = Sizes.HeaderHeight + 32;
    public const float SideStep = SideButton + 72;

    // Main screen, y from the canvas centre.
    public const float LevelY = 610;
    public static readonly Vector2 LevelPlate = new(440, 190);
    public const float LevelNumberFont = 96;
    public static readonly Vector2 LevelListButton = new(300, 64);
    /// <summary>The level list's button, from the plate's centre: just under it, clear of the mascot and (wide) the start.</summary>
    public const float LevelListY = -(190 / 2f) - 12 - 32;
    public const float StageY = 130;
    public const float StageSize = 620;
    public const float MascotSize = 580;
    public static readonly Vector2 MascotShadow = new(380, 64);
    public const float MascotShadowY = -215;
    public const float StartY = -380;
    public static readonly Vector2 StartButton = new(640, 144);
    public static readonly Vector2 CostChip = new(150, 72);
    public const float TilesY = -700;
    public static readonly Vector2 Tile = new(172, 184);
    public const float TileGap = 24;

    // Main screen in a window wider than tall: the mascot, the level plate over the start, and the tiles in two
    // rows, side by side, centred in the height below the header (whose middle is at WideRowY).
    public const float WideRowY = -Sizes.HeaderHeight / 2;
    public const float WideMascotX = -820;
    // Each column centred on the row: the mascot stands a little below its stage's middle, the level plate and
    // the start are one block with a gap between them.
    public const float WideStageY = WideRowY - 32;
    public const float WideStartGap = 92;
    public static readonly float WideLevelY = WideRowY + ((StartButton.Y + WideStartGap) / 2);
    public static readonly float WideStartY = WideRowY - ((LevelPlate.Y + WideStartGap) / 2);
    public const float WideTilesX = 820;
    public const int WideTileColumns = 3;

    /// <summary>
    /// The header's side buttons in a wide window: in a row just under the strip, the Facebook button in the
    /// left corner, the wheel in the right one with the chest beside it, at most this far from the centre.
    /// </summary>
    public const float WideSideMaxX = 1500;
    public const float WideSideStep = SideButton + 56;

    // Popups.
    public static readonly Vector2 LightningPopup = new(WidgetStyle.PopupWidth, 780);
    public static readonly Vector2 LoginPopup = new(WidgetStyle.PopupWidth, 780);
    public static readonly Vector2 QuitPopup = new(WidgetStyle.PopupWidth, 720);

    // The level plate's caption over its number, the start button's lightning cost chip, the header's refill timer.
    public const float LevelCaptionHeight = 48;
    public const float LevelCaptionY = 48;
    public const float LevelNumberHeight = 110;
    public const float LevelNumberY = -22;
    public const float CostChipInset = 28;
    public const float CostIcon = 56;
    public const float CostIconX = -38;
    public const float CostNumberWidth = 80;
    public const float CostNumberX = 26;
    public const float TimerWidth = 150;
    public const float PlusButtonY = 2;

    // The tutorial hand on the account tile: its ring, its press, and where on the tile its fingertip lands.
    public const float PointerRingGrowth = 48;
    public const float PointerRingThickness = 0.08f;
    public const float PointerPress = 0.92f;
    public const float PointerAcross = 0.42f;
    public const float PointerDown = 0.05f;
    public const float FingertipLeft = 14;
    public const float FingertipAbove = 72;

    /// <summary>How far a corner badge or dot sits in from its button's corner.</summary>
    public const float BadgeCorner = 12;

    /// <summary>The soft discs behind the home screen: place, diameter and tint.</summary>
    public static readonly (Vector2 Position, float Size, Color Color)[] Decor =
    [
        (new Vector2(-470, 640), 420, Palette.Gold.WithAlpha(0.22f)),
        (new Vector2(520, 80), 340, Palette.Success.WithAlpha(0.16f)),
        (new Vector2(-500, -420), 300, Palette.Accent.WithAlpha(0.12f)),
        (new Vector2(430, -860), 360, Palette.Warm.WithAlpha(0.10f)),
    ];
}
