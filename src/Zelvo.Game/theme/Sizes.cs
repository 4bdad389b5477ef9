namespace Zelvo.Game.Theme;

/// <summary>
/// The one table of sizes in canvas units of the 1080 x 1920 reference: five fonts, spacing in steps of 8, the
/// radii, and the common widget heights. Layout tables (<see cref="HomeLayout"/>, <see cref="PlayLayout"/>, ...)
/// place things; the sizes of things come from here.
/// </summary>
public static class Sizes
{
    public const float TitleFont = 72;
    public const float HeadingFont = 56;
    public const float BodyFont = 40;
    public const float CaptionFont = 32;
    public const float BadgeFont = 28;

    /// <summary>The spacing grid: every gap and margin is a multiple of it.</summary>
    public const float Step = 8;
    public const float Gap = 3 * Step;
    public const float Margin = 6 * Step;

    public const float SmallRadius = 3 * Step;
    public const float TileRadius = 36;
    public const float PanelRadius = 48;

    public const float HeaderHeight = 160;
    public const float PillHeight = 120;
    public const float RowHeight = 168;
    public const float FieldHeight = 112;
    public const float ToggleWidth = 176;
    public const float ToggleHeight = 88;
    public const float TabHeight = 104;
    public const float BarHeight = 28;
    public const float CloseButton = 88;
    public const float IconSize = 64;

    /// <summary>What a caption enlarged by the text size keeps free at each end of its pill or plate.</summary>
    public const float CaptionInset = 2 * Step;

    /// <summary>How far a raised widget's face sits above its edge.</summary>
    public const float EdgeDepth = Step;

    /// <summary>How far the soft shadow falls below a panel.</summary>
    public const float ShadowOffset = 12;

    /// <summary><paramref name="steps"/> steps of the spacing grid.</summary>
    public static float Space(int steps) => steps * Step;
}
