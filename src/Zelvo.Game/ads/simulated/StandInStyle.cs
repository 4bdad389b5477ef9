namespace Zelvo.Game.Ads.Simulated;

/// <summary>Sizes and drawing orders of the desktop stand-ins for the phone SDKs' own screens (their colours are <see cref="Theme.AdPalette"/>).</summary>
public static class StandInStyle
{
    public const int BannerSortingOrder = 900;
    public const int FullWindowSortingOrder = 1000;
    public const int DialogSortingOrder = 1100;

    public const float PanelWidth = 960;
    public const float PanelHeight = 1240;
    public const float FadeSeconds = 0.2f;

    /// <summary>Canvas units per density-independent pixel of an ad size, so a 468 x 60 banner fits the 1080 wide canvas.</summary>
    public const float UnitsPerDp = 2f;
}
