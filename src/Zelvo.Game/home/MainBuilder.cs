/*
 * Builds the home window's object tree and ties it to the Main component it adds. Build creates
 * Main first, because the buttons take its methods as click handlers and the labels, mascot and
 * dot made along the way go into its fields. BuildTiles then adds the entry row with the same
 * Main. The texts and the dot start as placeholders; Main.ShowRecord replaces them when the window
 * is enabled or a start answer arrives.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Theme.HomeLayout;

namespace Zelvo.Game.Home;

/// <summary>
/// Fills the Main window: soft background shapes, the level plate, the mascot on its stage, the start button
/// with the lightning cost, and the row of entry tiles "ButtonGroup" (the task tile carries the red "Dot").
/// Everything is placed from the canvas centre, so the screen stays centred in any window shape.
/// </summary>
public static class MainBuilder
{
    public static Main Build(GameHost host, GameObject window)
    {
        ArgumentNullException.ThrowIfNull(host);
        var main = window.AddComponent<Main>();
        var t = window.Transform;

        var decor = UiFactory.Stretched(t, "Decor");
        foreach (var (position, size, color) in HomeLayout.Decor) UiFactory.Circle(decor.Transform, "Blob", size, position, color);

        // The whole plate is a button: its own image is the target graphic and a press opens the
        // level list.
        var plate = UiFactory.Panel(t, "LevelPlate", L.LevelPlate, new Vector2(0, L.LevelY), Palette.Panel);
        var levels = plate.AddComponent<Button>();
        levels.TargetGraphic = plate.GetComponent<Image>();
        levels.PressScale = WidgetStyle.PressScale;
        levels.OnClick.AddListener(main.OpenLevelList);
        UiFactory.Label(plate.Transform, "Caption", UiText.Live(() => HomeTexts.Level), Sizes.CaptionFont, Palette.Muted, new Vector2(L.LevelPlate.X, L.LevelCaptionHeight), new Vector2(0, L.LevelCaptionY));
        // The dash is also what Main.ShowRecord writes while there is no player record.
        main.LevelNum = UiFactory.Label(plate.Transform, "LevelNum", "-", L.LevelNumberFont, Palette.Text, new Vector2(L.LevelPlate.X, L.LevelNumberHeight), new Vector2(0, L.LevelNumberY));
        // The level list's own button under the plate, for the keyboard and for whoever does not think to tap the plate.
        var list = UiFactory.PillButton(plate.Transform, "LevelListButton", L.LevelListButton, new Vector2(0, L.LevelListY), Palette.Panel, Cashout.CashoutTexts.Live(Cashout.CashoutTexts.Levels), Sizes.CaptionFont, Palette.Text);
        list.OnClick.AddListener(main.OpenLevelList);
        UiFactory.Shortcut(list, 'l');
        UiFactory.KeyBadge(list.Transform, "L", L.LevelListButton);

        var stage = UiFactory.Node(t, "Stage", new Vector2(L.StageSize, L.StageSize), new Vector2(0, L.StageY));
        // The clear image draws nothing but gives the stage a surface to tap, so a tap beside the
        // turtle counts too.
        stage.AddComponent<Image>().Color = Color.Clear;
        var tapArea = stage.AddComponent<Button>();
        // A scale of 1 means no shrinking on press; Main.ClickMonster animates the mascot itself.
        tapArea.PressScale = 1f;
        tapArea.OnClick.AddListener(main.ClickMonster);
        UiFactory.Ellipse(stage.Transform, "Shadow", L.MascotShadow, new Vector2(0, L.MascotShadowY), Palette.Shadow);
        // Rests at the same constant the hop returns to, so it goes from 70 to 100 and back to 70.
        // A different start height here would make the mascot settle elsewhere after its first
        // hop.
        var monster = UiFactory.Icon(stage.Transform, "Monster", MascotArt.Turtle, L.MascotSize, new Vector2(0, Main.MascotRestY));
        main.Monster = monster.GameObject;

        var start = UiFactory.PillButton(t, "StartButton", L.StartButton, new Vector2(0, L.StartY), Palette.Success, UiText.Live(() => HomeTexts.Start), Sizes.HeadingFont);
        start.OnClick.AddListener(main.StartGame);
        start.GameObject.AddComponent<Ui.KeyTarget>().Role = Ui.KeyRole.Main;
        // Relies on the pill button's first child being its face, with a child named "Label" in
        // it; caption and chip are both laid out inside that face.
        var face = start.Transform.GetChild(0);
        var label = face.Find("Label")!.GameObject.RectTransform;
        // Reserves a margin as wide as the cost chip, so the caption is not drawn beneath it.
        label.Stretch(0, 0, L.CostChip.X, 0);
        // Half the button less half the chip less the inset puts the chip's right edge one inset
        // inside the button's. With a button 400 wide, a chip of 100 and an inset of 10, the
        // centre is at 140 and the edge at 190. The radius of half the height rounds the ends
        // fully.
        var chip = UiFactory.Panel(face, "Cost", L.CostChip, new Vector2((L.StartButton.X / 2) - (L.CostChip.X / 2) - L.CostChipInset, 0), Shade.Edge(Palette.Success), L.CostChip.Y / 2);
        // The chip lies over the button and must not catch the press meant for it.
        chip.GetComponent<Image>()!.RaycastTarget = false;
        UiFactory.Icon(chip.Transform, "Icon", Icons.Lightning, L.CostIcon, new Vector2(L.CostIconX, 0));
        main.expendNum = UiFactory.Label(chip.Transform, "expendNum", "-0", Sizes.BodyFont, Palette.OnColour, new Vector2(L.CostNumberWidth, L.CostChip.Y), new Vector2(L.CostNumberX, 0), Alignment.MiddleCenter);
        UiFactory.KeyBadge(start.Transform, "Enter", L.StartButton);

        BuildTiles(t, main);
        window.AddComponent<HomeArrangement>();
        return main;
    }

    private static void BuildTiles(Transform window, Main main)
    {
        var group = GameObject.Ui("ButtonGroup", window);
        // Five tiles and the four gaps between them: the counts must follow the length of the
        // table below, or the row is no longer centred.
        var width = (5 * L.Tile.X) + (4 * L.TileGap);
        group.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(width, L.Tile.Y), new Vector2(0, L.TilesY));
        (string Name, Sprite Icon, UiText Caption, Action Click, char Key)[] tiles =
        [
            ("StoreButton", Icons.Bag, UiText.Live(() => HomeTexts.Store), main.OpenStore, 's'),
            ("TaskButton", Icons.Tasks, UiText.Live(() => HomeTexts.Tasks), main.OpenDailyTask, 't'),
            ("AccountButton", Icons.Person, UiText.Live(() => HomeTexts.Account), main.OpenAccount, 'a'),
            ("SettingButton", Icons.Gear, UiText.Live(() => HomeTexts.Settings), main.OpenSetting, 'e'),
            ("ExchangeHistoryButton", Icons.History, UiText.Live(() => HomeTexts.History), main.OpenExchangeHistory, 'h'),
        ];
        for (var i = 0; i < tiles.Length; i++)
        {
            // Centre of tile i, counted from the row's left edge. With tiles 100 wide and gaps of
            // 20 the width is 580 and the centres are -240, -120, 0, 120 and 240.
            var x = (-width / 2) + (L.Tile.X / 2) + (i * (L.Tile.X + L.TileGap));
            var tile = UiFactory.IconTile(group.Transform, tiles[i].Name, L.Tile, new Vector2(x, 0), tiles[i].Icon, tiles[i].Caption);
            tile.OnClick.AddListener(tiles[i].Click);
            UiFactory.Shortcut(tile, tiles[i].Key);
            // On the left corner: the right one carries the task tile's red dot.
            UiFactory.KeyBadge(tile.Transform, char.ToUpperInvariant(tiles[i].Key).ToString(), L.Tile, left: true);
            // Matched by name, so renaming the entry in the table would leave Main.Dot null and
            // Main.RefreshDot would return without showing anything.
            if (tiles[i].Name == "TaskButton")
            {
                var corner = (L.Tile / 2) - new Vector2(L.BadgeCorner, L.BadgeCorner);
                main.Dot = UiFactory.RedDot(tile.Transform, corner);
                // Hidden until Main.RefreshDot finds an unclaimed task or a pending sign-in.
                main.Dot.SetActive(false);
            }
        }
    }
}
