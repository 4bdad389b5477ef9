using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Theme.SettingLayout;
using K = Zelvo.Game.Ui.Settings.SizeAndKeyTexts;

namespace Zelvo.Game.Ui.Settings;

/// <summary>
/// The settings window's "Controls" page in place of the panel ("Controls/Page": title, the "Keys" list with one row
/// "Key{Action}" per action and its key on a pill "Button", the note on the fixed keys, "Reset" and "Back"). The page
/// is a key layer of its own, so the key it waits for reaches it first.
/// </summary>
public static class ControlsPageBuilder
{
    public static KeyRemap Build(Transform window, Action back)
    {
        var page = UiFactory.Stretched(window, "Controls");
        var remap = page.AddComponent<KeyRemap>();
        var layer = KeyScope.On(page);
        layer.Keys = remap.Take;
        layer.Escape = () =>
        {
            if (!remap.Cancel()) back();
        };
        var p = UiFactory.PopupPanel(page.Transform, "Page", L.Panel, new Vector2(0, L.PanelY)).Transform;
        UiFactory.Label(p, "Title", K.Controls, Sizes.HeadingFont, Palette.Text, L.Title, new Vector2(0, L.TitleY));
        var keys = UiFactory.ScrollList(p, "Keys", L.KeyList, new Vector2(0, L.KeyListY), L.KeyRow, Sizes.Step);
        foreach (var action in KeyMap.Actions)
        {
            var row = UiFactory.ListRow(keys.Content!, "Key" + action, L.KeyRow, Vector2.Zero, null, ActionName(action), "", "", Palette.Accent);
            row.Note.GameObject.SetActive(false);
            var chosen = action;
            row.Action!.OnClick.AddListener(() => remap.Wait(chosen));
            remap.Rows.Add((action, row.Action.GameObject.GetComponentInChildren<Engine.UI.Widgets.Text>(includeInactive: true)!));
        }
        remap.Note = UiFactory.TextBlock(p, "Note", K.FixedKeys, Sizes.CaptionFont, Palette.Muted, L.Note, new Vector2(0, L.NoteY));
        var reset = UiFactory.PillButton(p, "Reset", L.Button, new Vector2(0, L.ResetY), Palette.Background, K.ResetKeys, Sizes.BodyFont, Palette.Text);
        reset.OnClick.AddListener(remap.Reset);
        var backButton = UiFactory.PillButton(p, "Back", L.Button, new Vector2(0, L.BackY), Palette.Accent, UiText.Local(SettingTexts.Back, "Back"));
        backButton.OnClick.AddListener(back);
        return remap;
    }

    public static UiText ActionName(GameAction action) => action switch
    {
        GameAction.MoveLeft => K.MoveLeft,
        GameAction.MoveRight => K.MoveRight,
        GameAction.MoveUp => K.MoveUp,
        GameAction.MoveDown => K.MoveDown,
        GameAction.TakeBack => K.TakeBack,
        GameAction.Restart => K.Restart,
        GameAction.Hint => K.Hint,
        GameAction.Colours => K.Colours,
        _ => K.CellStyle,
    };
}
