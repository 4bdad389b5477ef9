using System.Numerics;

namespace Zelvo.Game.Theme;

/// <summary>
/// Where the settings window and its "How to play" page put things, y from the panel's centre, in canvas units of
/// the 1080 x 1920 reference. The panel fits the reference height, so it shows whole in portrait and landscape.
/// </summary>
public static class SettingLayout
{
    public static readonly Vector2 Panel = new(920, 1704);
    public const float Top = 852;
    // The panel sits a little low, so that its title stays clear of the header over the window's top.
    public const float PanelY = -48;
    public const float TitleY = Top - 96;
    // The four switches stand closer than a list's rows, so that the page holds text size and controls too.
    public static readonly Vector2 Row = new(824, 120);
    public const float RowStep = 120 + (2 * Sizes.Step);
    public const float SoundY = Top - 230;
    public const float MusicY = SoundY - RowStep;
    public const float ColourBlindY = MusicY - RowStep;
    public const float ReduceMotionY = ColourBlindY - RowStep;
    public const float LanguageCaptionY = ReduceMotionY - 112;
    public const float LanguageY = LanguageCaptionY - 80;
    public const float TextSizeCaptionY = LanguageY - 104;
    public const float TextSizeY = TextSizeCaptionY - 80;
    public const float ControlsY = TextSizeY - 160;
    public const float TutorialY = ControlsY - 144;
    public const float CloseY = TutorialY - 168;
    public const float VersionY = -Top + Sizes.Margin;
    public static readonly Vector2 Button = new(824, Sizes.PillHeight);
    public static readonly Vector2 Caption = new(824, 48);
    public static readonly Vector2 Title = new(824, 96);

    // The "How to play" page.
    public const float PictureSize = 300;
    public const float PictureY = 420;
    public static readonly Vector2 Steps = new(824, 800);
    public const float StepsY = -140;
    public static readonly Vector2 StepRow = new(824, 140);
    public const float BackY = -640;

    // The "Controls" page: a row per action with its key, the note on the fixed keys, "Reset keys" and "Back".
    public static readonly Vector2 KeyList = new(824, 880);
    public const float KeyListY = 140;
    public static readonly Vector2 KeyRow = new(824, 128);
    public static readonly Vector2 KeyButton = new(280, 96);
    public static readonly Vector2 Note = new(824, 112);
    public const float NoteY = -372;
    public const float ResetY = -500;
}
