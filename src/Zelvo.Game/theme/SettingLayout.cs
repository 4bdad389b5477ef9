using System.Numerics;

namespace Zelvo.Game.Theme;

/// <summary>
/// Where the settings window and its "How to play" page put things, y from the panel's centre, in canvas units of
/// the 1080 x 1920 reference. The panel fits the reference height, so it shows whole in portrait and landscape.
/// </summary>
public static class SettingLayout
{
    public static readonly Vector2 Panel = new(920, 1360);
    public const float Top = 680;
    public const float TitleY = Top - 96;
    public static readonly Vector2 Row = new(824, 144);
    public const float SoundY = 420;
    public const float MusicY = SoundY - 144 - Sizes.Gap;
    public const float LanguageCaptionY = 128;
    public const float LanguageY = 48;
    public const float TutorialY = -128;
    public const float CloseY = -500;
    public const float VersionY = -Top + Sizes.Margin;
    public static readonly Vector2 Button = new(824, Sizes.PillHeight);
    public static readonly Vector2 Caption = new(824, 48);
    public static readonly Vector2 Title = new(824, 96);

    // The "How to play" page.
    public const float PictureSize = 360;
    public const float PictureY = 360;
    public static readonly Vector2 Steps = new(824, 560);
    public const float StepsY = -140;
    public static readonly Vector2 StepRow = new(824, 148);
    public const float BackY = CloseY;
}
