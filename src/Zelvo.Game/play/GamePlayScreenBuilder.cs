/*
 * Build assembles the play window's object tree, then adds the components that run it:
 * GW_GAME_PLAY for state and button actions, GamePlayKeys for the keyboard, PlayArrangement for
 * the window's shape. Those components depend on what is set up here by name and by position.
 * PlayArrangement finds the column and its controls by name, GW_GAME_PLAY switches a tool's looks
 * by child index, and GamePlayKeys pairs tools with actions by array index. Renaming or reordering
 * a control therefore has to be matched in those classes.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Play;

/// <summary>
/// Makes the game screen's controls in its window: caption, menu and reward-box badge at the top, the tool row over the
/// banner slot at the bottom, the hint popup and the win popup above them, all in a portrait column.
/// </summary>
public static class GamePlayScreenBuilder
{

    /// <summary>
    /// The board is not made here: it is only handed to the screen, which switches it on and off
    /// together with itself.
    /// </summary>
    public static GW_GAME_PLAY Build(GameObject window, GameObject board)
    {
        ArgumentNullException.ThrowIfNull(window);
        var column = new GameObject(window.Host, "Column", window.Transform, true);
        var rt = column.RectTransform;
        // Anchored from bottom to top at the middle of the window, so the zero height in SizeDelta
        // means full window height at a fixed width.
        rt.AnchorMin = new Vector2(0.5f, 0);
        rt.AnchorMax = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(PlayLayout.ColumnWidth, 0);
        var c = column.Transform;

        var captionSize = new Vector2(PlayLayout.CaptionWidth, PlayLayout.CaptionHeight);
        var caption = UiFactory.TextBlock(c, "LevelNumText", "", Sizes.TitleFont, Palette.Text, captionSize, Vector2.Zero);
        caption.RectTransform.Place(new Vector2(0.5f, 1), captionSize, new Vector2(0, PlayLayout.TopRowY), new Vector2(0.5f, 0.5f));
        caption.GameObject.AddComponent<ThemedText>();

        // The pill is anchored to the column's top left corner. Its x adds half its own width to
        // the margin because the pivot is moved to the centre on the next line.
        var menu = UiFactory.Pill(c, "bMenu", new Vector2(PlayLayout.PillHeight, PlayLayout.PillHeight), new Vector2(Sizes.Margin + (PlayLayout.PillHeight / 2), PlayLayout.TopRowY), Palette.Panel, out var menuFace, new Vector2(0, 1));
        menu.GameObject.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        PlayIcons.Menu(menuFace, Vector2.Zero, PlayLayout.IconSize, Palette.Text);
        // No "Esc" cap: the menu goes back at once, Escape asks first.

        var badge = BuildBadge(c);

        // The order restart, hint, colours, cell style must match s_toolActions in GamePlayKeys,
        // which presses Tools[i] for action i.
        var tools = new Button[4];
        string[] names = ["bReplay", "bHint", "bLight", "bChangeImage"];
        for (var i = 0; i < tools.Length; i++)
        {
            // Centres the row of four: i - 1.5 runs -1.5, -0.5, 0.5, 1.5. With a width of 200 and
            // a spacing of 20 the centres would be at -330, -110, 110 and 330.
            var x = (i - 1.5f) * (PlayLayout.ToolWidth + PlayLayout.ToolSpacing);
            tools[i] = UiFactory.HitArea(c, names[i], PlayLayout.ToolSize, new Vector2(x, PlayLayout.ToolbarY), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f));
        }
        // The moon is tinted with the second colour mode's background; without a manager or a
        // second mode it takes the text colour.
        var modes = GameColorManager.instance?.listColorModeDefine;
        var night = modes is { Count: > 1 } ? BackgroundOf(modes[1]) : Palette.Text;
        var at = new Vector2(PlayLayout.ToolIconX, 0);
        ToolLook(tools[0].Transform, "Look", PlayTexts.Restart, "Restart", "R", (f, s) => PlayIcons.Restart(f, at, s, Palette.Accent));
        ToolLook(tools[1].Transform, "Look", PlayTexts.Hint, "Hint", "H", (f, s) => PlayIcons.Bulb(f, at, s, Palette.Gold));
        // Look0 has to be added before Look1: GW_GAME_PLAY shows child 0 for colour mode 0 or
        // block style 0, and child 1 otherwise.
        ToolLook(tools[2].Transform, "Look0", PlayTexts.Colours, "Colours", "L", (f, s) => PlayIcons.Sun(f, at, s, Palette.Lightning));
        ToolLook(tools[2].Transform, "Look1", PlayTexts.Colours, "Colours", "L", (f, s) => PlayIcons.Moon(f, at, s, night, Palette.Panel));
        ToolLook(tools[3].Transform, "Look0", PlayTexts.Style, "Style", "B", (f, s) => PlayIcons.BlockStyle(f, at, s, Palette.Warm, ring: false));
        ToolLook(tools[3].Transform, "Look1", PlayTexts.Style, "Style", "B", (f, s) => PlayIcons.BlockStyle(f, at, s, Palette.Accent, ring: true));
        // The two looks of a button lie on the same spot, so the second starts hidden until the
        // screen picks one from the current state.
        tools[2].Transform.GetChild(1).GameObject.SetActive(false);
        tools[3].Transform.GetChild(1).GameObject.SetActive(false);

        var slot = UiFactory.Node(c, "BannerSlot", PlayLayout.BannerSlotSize, new Vector2(0, PlayLayout.BannerSlotY), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        UiFactory.Rounded(slot, Palette.SlotTint, PlayLayout.BannerRadius).RaycastTarget = false;

        var guide = BuildGuide(tools[1].Transform);

        var hint = PopupHintBuilder.Build(window);
        var win = PopupWinBuilder.Build(window);

        var screen = window.AddComponent<GW_GAME_PLAY>();
        screen.ZelvoGameplay = board;
        screen.popupWin = win.GameObject;
        screen.popupHint = hint.GameObject;
        screen.LevelNumText = caption;
        screen.bMenu = menu;
        screen.RewardBox = badge;
        screen.bReplay = tools[0];
        screen.bHint = tools[1];
        screen.bLight = tools[2];
        screen.bChangeImage = tools[3];
        screen.Guide = guide;

        menu.OnClick.AddListener(screen.Menu);
        tools[0].OnClick.AddListener(screen.Restart);
        tools[1].OnClick.AddListener(screen.ShowHintPoupup);
        // The manager is looked up at each press, so a press does nothing while there is none.
        tools[2].OnClick.AddListener(static () => GameColorManager.instance?.ChangeColor());
        tools[3].OnClick.AddListener(screen.ChangeBlockImage);
        var keys = window.AddComponent<GamePlayKeys>();
        keys.screen = screen;
        // A key invokes the OnClick of the same button, so keys and clicks share the listeners
        // added above.
        keys.Tools = tools;
        var layer = Ui.KeyScope.On(window);
        layer.Keys = keys.Take;
        layer.Escape = keys.Escape;
        // Its Awake finds the controls by name and records their positions as the portrait layout,
        // so the column must be complete by now; if one is missing it arranges nothing.
        window.AddComponent<PlayArrangement>();
        return screen;
    }

    /// <summary>
    /// Returns the badge hidden; RefreshBadge shows it once there is a level-start answer, outside
    /// practice and the level editor.
    /// </summary>
    private static GameObject BuildBadge(Transform parent)
    {
        var size = new Vector2(PlayLayout.BadgeWidth, PlayLayout.BadgeHeight);
        var badge = UiFactory.Node(parent, "RewardBox", size, new Vector2(0, PlayLayout.BadgeY), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
        UiFactory.Rounded(badge, Palette.BadgeFace, size.Y / 2).RaycastTarget = false;
        // The text must stay the first child, because RefreshBadge writes to child 0.
        UiFactory.TextBlock(badge.Transform, "Text", "", Sizes.BadgeFont, Palette.Text, new Vector2(size.X - PlayLayout.BadgeTextInset, size.Y), new Vector2(PlayLayout.BadgeTextX, 0));
        var chestBox = new Vector2(PlayLayout.BadgeChestBox, PlayLayout.BadgeChestBox);
        var chest = UiFactory.Node(badge.Transform, "Chest", chestBox, new Vector2((-size.X / 2) + PlayLayout.BadgeChestX, PlayLayout.BadgeChestY), new Vector2(0.5f, 0.5f));
        PlayIcons.Chest(chest.Transform, Vector2.Zero, PlayLayout.BadgeChestIcon);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Adds one complete face to a tool button as a new child. The key given here is only the first
    /// cap: GamePlayKeys relabels it from the player's key map when the screen opens.
    /// </summary>
    private static void ToolLook(Transform button, string name, int text, string english, string key, Action<Transform, float> icon)
    {
        var size = PlayLayout.ToolSize;
        var holder = UiFactory.Node(button, name, size, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var face = UiFactory.PillLook(holder.Transform, "Pill", size, Palette.Panel);
        icon(face, PlayLayout.ToolIcon);
        // Enlarged, the word keeps clear of the icon at its left.
        UiFactory.Localized(face, "Label", text, english, Sizes.CaptionFont, Palette.Text, PlayLayout.ToolLabel, new Vector2(PlayLayout.ToolLabelX, 0)).ScaledInset = Sizes.Step;
        UiFactory.KeyBadge(holder.Transform, key, size);
    }

    /// <summary>
    /// A mode that defines no background module falls back to the text colour.
    /// </summary>
    private static Color BackgroundOf(GameElementColorModeDefine mode) =>
        mode.listColorModule.Find(static m => m.type == GameElementColorType.BACKGROUND)?.color ?? Palette.Text;

    // A ring that breathes around the hint button.
    private static GameObject BuildGuide(Transform hintButton)
    {
        // The ring is the button's sibling, not its child, so its pulsing scale leaves the button
        // alone. Taking the button's sibling index puts it just before the button, and so behind
        // it.
        var guide = UiFactory.GuideGlow(hintButton.Parent!, "Guide", PlayLayout.ToolSize, PlayLayout.HintGuideGrowth, ((RectTransform)hintButton).AnchoredPosition, new Vector2(0.5f, 0));
        guide.Transform.SetSiblingIndex(hintButton.GetSiblingIndex());
        guide.AddComponent<GuidePulse>();
        return guide;
    }
}
