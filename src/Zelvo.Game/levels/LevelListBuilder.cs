/*
 * Builds the level list window: a popup with a caption, a scrolling grid and a template for its
 * level buttons. Build lays the parts out downwards from the popup's content top and hands the
 * finished grid to the LevelList it adds to the window. No levels are created here:
 * LevelList.OnEnable adds the buttons from the template and sets number, colour and state on each.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Cashout;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Levels.LevelListLayout;

namespace Zelvo.Game.Levels;

/// <summary>Fills the level list overlay: a popup with the caption, a five-column scrolling <see cref="GridView"/> of level buttons and the close button.</summary>
public static class LevelListBuilder
{
    /// <summary>
    /// LevelList looks up SelectLevelButton on the object AddContent returns, so the component must
    /// stay on the root BuildButton makes.
    /// </summary>
    public static Prefab LevelButton { get; } = new("SelectLevelButton", BuildButton);

    public static LevelList Build(GameObject window)
    {
        var list = window.AddComponent<LevelList>();
        var popup = UiFactory.Popup(window.Transform, L.PanelSize, CashoutTexts.Live(CashoutTexts.Levels), CashoutLayout.OverlayCentre);
        popup.Close.OnClick.AddListener(list.Close);
        var panel = popup.Panel.Transform;
        var captionY = popup.ContentTop - (L.CaptionHeight / 2);
        UiFactory.TextBlock(panel, "Caption", CashoutTexts.Live(CashoutTexts.PracticeCaption), Sizes.CaptionFont, Palette.Muted, new Vector2(L.PanelSize.X - (2 * Sizes.Margin), L.CaptionHeight), new Vector2(0, captionY));
        var top = captionY - (L.CaptionHeight / 2) - Sizes.Gap;
        var bottom = (-L.PanelSize.Y / 2) + Sizes.Margin;
        // Five cells and four gaps take 800 + 96 = 896 units; the slack makes the grid 904 wide
        // inside the 1000-unit panel.
        var width = (5 * L.Cell.X) + (4 * L.CellGap) + L.GridSlack;
        var host = UiFactory.Node(panel, "Grid", new Vector2(width, top - bottom), new Vector2(0, (top + bottom) / 2));
        host.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var grid = host.AddComponent<GridView>();
        grid.cellSize = L.Cell;
        grid.Spacing = new Vector2(L.CellGap, L.CellGap);
        grid.GridViewaxis = 1;
        grid.contentPrefap = LevelButton;
        // Until this is set, LevelList.OnEnable returns before it touches the grid.
        list.Grid = grid;
        return list;
    }

    private static GameObject BuildButton(Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiFactory.Node(parent, "SelectLevelButton", L.Cell, Vector2.Zero);
        var dark = UiFactory.Rounded(root, Palette.Track, Sizes.TileRadius);
        // The inset leaves a strip of the dark tile uncovered, which gives the button its raised
        // edge.
        var top = UiFactory.Stretched(root.Transform, "Surface", 0, Sizes.EdgeDepth, 0, 0);
        var surface = UiFactory.Rounded(top, Palette.Track, Sizes.TileRadius);
        surface.RaycastTarget = false;
        var label = UiFactory.Label(top.Transform, "tLevel", "", Sizes.HeadingFont, Palette.Panel);
        var button = UiFactory.Clickable(root, surface);
        // The dark shade is worked out from the surface colour when passed is set, so a caller
        // colours iSurface first.
        var level = root.AddComponent<SelectLevelButton>();
        level.iSurface = surface;
        level.iDark = dark;
        level.tLevel = label;
        button.OnClick.AddListener(level.OnClick);
        return root;
    }
}
