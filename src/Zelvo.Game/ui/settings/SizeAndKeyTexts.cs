/*
 * Pairs each text id with its English wording, and builds the UiText anew on every read. The
 * window and row builders use the captions as they stand, KeyRemap switches between the prompt and
 * the two notes, and the lines with numbered placeholders need key labels filled in before they
 * are shown.
 */
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ui.Settings;

/// <summary>Texts of the text size choice, the "Controls" page and the key lines that follow the key map (470 to 499 are theirs; 470 to 488 in use).</summary>
public static class SizeAndKeyTexts
{
    public static UiText TextSizeCaption => UiText.Local(470, "Text size");
    public static UiText Controls => UiText.Local(471, "Controls");
    public static UiText PressAKey => UiText.Local(472, "Press a key");
    public static UiText ResetKeys => UiText.Local(473, "Reset keys");
    public static UiText FixedKeys => UiText.Local(474, "Tab, Enter, Space and Escape stay as they are.");
    /// <summary>
    /// KeyRemap shows this when a fixed key is pressed while a row waits; the row goes on waiting,
    /// and the next Show puts FixedKeys back.
    /// </summary>
    public static UiText KeptKey => UiText.Local(475, "That key stays for moving the focus, pressing and closing.");
    public static UiText MovesLine => UiText.Local(476, "{0} {1} {2} {3}: draw the line from its end, or step back along it.");
    public static UiText TakeBackLine => UiText.Local(477, "{0} or Ctrl+Z: take back the last cell.");
    public static UiText ToolsLine => UiText.Local(478, "In a level: {0} restart, {1} hint, {2} colours, {3} cell style.");
    /// <summary>
    /// Repeats the sentence of FixedKeys, so a change to the fixed keys has to reach both texts.
    /// </summary>
    public static UiText ChangeLine => UiText.Local(479, "Change the keys of a level in Settings, Controls. Tab, Enter, Space and Escape stay as they are.");
    public static UiText MoveLeft => UiText.Local(480, "Move left");
    public static UiText MoveRight => UiText.Local(481, "Move right");
    public static UiText MoveUp => UiText.Local(482, "Move up");
    public static UiText MoveDown => UiText.Local(483, "Move down");
    public static UiText TakeBack => UiText.Local(484, "Take back");
    public static UiText Restart => UiText.Local(485, "Restart");
    public static UiText Hint => UiText.Local(486, "Hint");
    public static UiText Colours => UiText.Local(487, "Colours");
    public static UiText CellStyle => UiText.Local(488, "Cell style");
}
