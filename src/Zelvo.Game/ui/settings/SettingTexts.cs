/*
 * Gives the settings window's texts their language-table numbers, 100 to 114. SettingWindowBuilder
 * passes them to UiText.Local beside a literal text, except TutorialBody, which it only re-exports
 * as a constant of its own.
 */
namespace Zelvo.Game.Ui.Settings;

/// <summary>Numbers of the settings window's texts in the language tables.</summary>
public static class SettingTexts
{
    public const int Title = 100;
    public const int Sound = 101;
    public const int Music = 102;
    public const int Language = 103;
    public const int Tutorial = 104;
    public const int Close = 105;
    public const int Chinese = 106;
    public const int English = 107;
    public const int TutorialBody = 108;
    public const int On = 109;
    public const int Off = 110;
    public const int Step1 = 111;
    public const int Step2 = 112;
    public const int Step3 = 113;
    public const int Back = 114;
}
