using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>Colours, sizes and drawing orders of the desktop stand-ins for the phone SDKs' own screens.</summary>
public static class StandInStyle
{
    public const int BannerSortingOrder = 900;
    public const int FullWindowSortingOrder = 1000;
    public const int DialogSortingOrder = 1100;

    public const float PanelWidth = 960;
    public const float PanelHeight = 1240;
    public const float ButtonHeight = 120;
    public const float ButtonEdge = 8;
    public const float FadeSeconds = 0.2f;

    /// <summary>Canvas units per density-independent pixel of an ad size, so a 468 x 60 banner fits the 1080 wide canvas.</summary>
    public const float UnitsPerDp = 2f;

    public static readonly Color Backdrop = new(0, 0, 0, 0.8f);
    public static readonly Color Screen = Color.FromHex("#1B1F3B");
    public static readonly Color ScreenText = Color.FromHex("#F1F1F1");
    public static readonly Color Track = Color.FromHex("#E3DACB");
    public static readonly Color Accent = Color.FromHex("#4D96FF");
    public static readonly Color Warm = Color.FromHex("#FF6B6B");
    public static readonly Color Facebook = Color.FromHex("#1877F2");

    /// <summary>The board's dark shade: each channel 20 of 255 lower, at least 0.</summary>
    public static Color Darker(Color c) => new(MathF.Max(0, c.R - (20f / 255f)), MathF.Max(0, c.G - (20f / 255f)), MathF.Max(0, c.B - (20f / 255f)), c.A);
}
