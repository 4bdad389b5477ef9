using System.Numerics;

namespace Zelvo.Game.Theme;

/// <summary>
/// Where the settings window and its "How to play" page put things, y from the panel's centre, in canvas units of
/// the 1080 x 1920 reference. The panel fits the reference height, so it shows whole in portrait and landscape.
/// </summary>
public static class SettingLayout
{
    public static readonly Vector2 Panel = new(920, 1504);
    public const float Top = 752;
    public const float TitleY = Top - 96;
    public static readonly Vector2 Row = new(824, 144);
    public const float SoundY = Top - 260;
    public const float MusicY = SoundY - 144 - Sizes.Gap;
    public const float ColourBlindY = MusicY - 144 - Sizes.Gap;
    public const float ReduceMotionY = ColourBlindY - 144 - Sizes.Gap;
    public const float LanguageCaptionY = ReduceMotionY - 140;
    public const float LanguageY = LanguageCaptionY - 80;
    public const float TutorialY = LanguageY - 176;
    public const float CloseY = TutorialY - 184;
    public const float VersionY = -Top + Sizes.Margin;
    public static readonly Vector2 Button = new(824, Sizes.PillHeight);
    public static readonly Vector2 Caption = new(824, 48);
    public static readonly Vector2 Title = new(824, 96);

    // The "How to play" page.
    public const float PictureSize = 300;
    public const float PictureY = 300;
    public static readonly Vector2 Steps = new(824, 480);
    public const float StepsY = -110;
    public static readonly Vector2 StepRow = new(824, 140);
    public const float BackY = -460;
}
