using System.Numerics;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>Sizes, places and drawing orders of the desktop stand-ins for the phone SDKs' own screens (their colours are <see cref="AdPalette"/>).</summary>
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

    // A full-window ad's panel, y from its centre: the "Ad" mark and the network's name along the top, the close
    // pill at the bottom.
    public static readonly Vector2 AdBadge = new(88, 52);
    public const float TopLineY = 530;
    public const float AdBadgeX = -380;
    public static readonly Vector2 NetworkName = new(640, 80);
    public const float NetworkNameX = -8;
    public static readonly Vector2 CloseButton = new(480, Sizes.PillHeight);
    public const float CloseY = -480;

    // The interstitial's picture: two cells over the title and subtitle.
    public static readonly Vector2 Picture = new(864, 760);
    public const float PictureY = 40;
    public static readonly Vector2 PictureCell = new(200, 200);
    public const float PictureCellX = 110;
    public const float PictureCellY = 120;
    public const float PictureTitleHeight = 100;
    public const float PictureTitleY = -120;
    public const float PictureSubtitleHeight = 60;
    public const float PictureSubtitleY = -200;

    // The rewarded video: the screen with its two circling dots and title, the progress bar, the countdown and its caption.
    public static readonly Vector2 VideoScreen = new(864, 486);
    public const float VideoScreenY = 220;
    public const float VideoDot = 72;

    /// <summary>The half-axes of the dots' ellipse round the screen's centre, and how fast they go round (radians a second).</summary>
    public static readonly Vector2 VideoOrbit = new(330, 150);
    public const float VideoOrbitSpeed = 2.4f;
    public const float VideoTitleHeight = 100;
    public const float VideoTitleY = 20;
    public const float VideoSubtitleHeight = 60;
    public const float VideoSubtitleY = -60;
    public const float ProgressY = -60;
    public const float ProgressHeight = 24;
    public const float CountdownHeight = 80;
    public const float CountdownY = -160;
    public const float VideoCaptionHeight = 60;
    public const float VideoCaptionY = -240;

    // The banner strip, this far above the window's bottom: the "Ad" mark and the icon from its left end, the two
    // lines of text beside them.
    public const float BannerLift = 8;
    public const float BannerBadgeX = 64;
    public const float BannerIcon = 80;
    public const float BannerIconX = 170;

    /// <summary>What the mark and the icon take of the strip's width; the text lines get the rest.</summary>
    public const float BannerTextInset = 400;
    public const float BannerTextX = 90;
    public const float BannerTitleHeight = 50;
    public const float BannerTitleY = 18;
    public const float BannerNetworkHeight = 40;
    public const float BannerNetworkY = -28;

    // The desktop's Facebook sign-in dialog, y from the panel's centre.
    public static readonly Vector2 SignInPanel = new(900, 760);
    public static readonly Vector2 SignInLogo = new(120, 120);
    public const float SignInLogoY = 270;
    public static readonly Vector2 SignInTitle = new(800, 80);
    public const float SignInTitleY = 150;
    public static readonly Vector2 SignInCaption = new(800, 50);
    public const float SignInCaptionY = 80;
    public static readonly Vector2 SignInField = new(780, Sizes.PillHeight);
    public const float SignInFieldY = -40;
    public static readonly Vector2 SignInMessage = new(780, 50);
    public const float SignInMessageY = -130;
    public static readonly Vector2 SignInButton = new(360, Sizes.PillHeight);
    public const float SignInButtonX = 200;
    public const float SignInButtonY = -240;
}
