using Zelvo.Game.Theme;

namespace Zelvo.Game.App;

/// <summary>Texts of the quit question and the key list in "How to play" (190 to 199 are theirs).</summary>
public static class KeyTexts
{
    public static UiText QuitTitle => UiText.Local(190, "Quit Zelvo?");
    public static UiText QuitMessage => UiText.Local(191, "Your progress is saved. Come back any time.");
    public static UiText Quit => UiText.Local(192, "Quit");
    public static UiText Arrows => UiText.Local(194, "Arrow keys: draw the line from its end, or step back along it.");
    public static UiText TakeBack => UiText.Local(195, "Backspace or Ctrl+Z: take back the last cell.");
    public static UiText EnterEscape => UiText.Local(196, "Escape: close the window, or quit from the home screen. Enter: the main button.");
    public static UiText PlayLetters => UiText.Local(197, "R restart, H hint, L colours, B cell style, F11 full screen.");

    /// <summary>The key lines of "How to play", in order, each with the short mark on its disc.</summary>
    public static IReadOnlyList<(UiText Mark, UiText Text)> Lines =>
        [(UiText.Fixed("←→"), Arrows), (UiText.Fixed("Z"), TakeBack), (UiText.Fixed("Esc"), EnterEscape), (UiText.Fixed("R"), PlayLetters)];
}
