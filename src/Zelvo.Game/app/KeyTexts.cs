using System.Globalization;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;
using K = Zelvo.Game.Ui.Settings.SizeAndKeyTexts;

namespace Zelvo.Game.App;

/// <summary>Texts of the quit question and the key list in "How to play" (190 to 199 and 220 to 229 are theirs).</summary>
public static class KeyTexts
{
    public static UiText QuitTitle => UiText.Local(190, "Quit Zelvo?");
    public static UiText QuitMessage => UiText.Local(191, "Your progress is saved. Come back any time.");
    public static UiText Quit => UiText.Local(192, "Quit");
    public static UiText Arrows => UiText.Local(194, "Arrow keys: draw the line from its end, or step back along it.");
    public static UiText TakeBack => UiText.Local(195, "Backspace or Ctrl+Z: take back the last cell.");
    public static UiText EnterEscape => UiText.Local(196, "Escape: close the window, or quit from the home screen. Enter: the main button.");
    public static UiText PlayLetters => UiText.Local(197, "In a level: Escape asks before you leave, the menu button leaves at once; R restart, H hint, L colours, B cell style.");
    public static UiText Focus => UiText.Local(220, "Tab or Shift+Tab: move the focus ring; the arrows move it in lists. Enter or Space: press it.");
    public static UiText HomeLetters => UiText.Local(221, "At home: S store, T tasks, A account, E settings, H history, L levels, W wheel, C chest, F log in, + coins.");
    public static UiText ScreenKeys => UiText.Local(222, "F11: full screen. F12: save a screenshot.");

    /// <summary>The keys of a level as the player's map has them (read when the page shows).</summary>
    public static UiText Moves => Mapped(K.MovesLine, GameAction.MoveLeft, GameAction.MoveRight, GameAction.MoveUp, GameAction.MoveDown);

    public static UiText MappedTakeBack => Mapped(K.TakeBackLine, GameAction.TakeBack);

    public static UiText Tools => Mapped(K.ToolsLine, GameAction.Restart, GameAction.Hint, GameAction.Colours, GameAction.CellStyle);

    /// <summary>The key lines of "How to play", in order, each with the short mark on its disc.</summary>
    public static IReadOnlyList<(UiText Mark, UiText Text)> Lines =>
        [
            (UiText.Fixed("←→"), Moves), (UiText.Fixed("Z"), MappedTakeBack), (UiText.Fixed("Esc"), EnterEscape), (UiText.Fixed("Tab"), Focus),
            (UiText.Fixed("R"), Tools), (UiText.Fixed("S"), HomeLetters), (UiText.Fixed("F12"), ScreenKeys), (UiText.Fixed("E"), K.ChangeLine),
        ];

    private static UiText Mapped(UiText line, params GameAction[] actions) => UiText.Live(() =>
    {
        var map = KeyMap.Load(GameHost.Current.Settings);
        return string.Format(CultureInfo.InvariantCulture, line.Resolve(), actions.Select(a => (object)map[a].Label).ToArray());
    });
}
