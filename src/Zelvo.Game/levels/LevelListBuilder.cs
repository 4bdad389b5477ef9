using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Cashout;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Levels;

/// <summary>Fills the level list overlay: a popup with the caption, a five-column scrolling <see cref="GridView"/> of level buttons and the close button.</summary>
public static class LevelListBuilder
{
    public static readonly Vector2 PanelSize = new(1000, 1440);
    public static readonly Vector2 Cell = new(160, 160);
    public const float CellGap = 24;
    public const float CaptionHeight = 88;

    public static Prefab LevelButton { get; } = new("SelectLevelButton", BuildButton);

    public static LevelList Build(GameObject window)
    {
        var list = window.AddComponent<LevelList>();
        var popup = UiFactory.Popup(window.Transform, PanelSize, CashoutTexts.Live(CashoutTexts.Levels), CashoutLayout.OverlayCentre);
        popup.Close.OnClick.AddListener(list.Close);
        var panel = popup.Panel.Transform;
        var captionY = popup.ContentTop - (CaptionHeight / 2);
        UiFactory.TextBlock(panel, "Caption", CashoutTexts.Live(CashoutTexts.PracticeCaption), Sizes.CaptionFont, Palette.Muted, new Vector2(PanelSize.X - (2 * Sizes.Margin), CaptionHeight), new Vector2(0, captionY));
        var top = captionY - (CaptionHeight / 2) - Sizes.Gap;
        var bottom = (-PanelSize.Y / 2) + Sizes.Margin;
        var width = (5 * Cell.X) + (4 * CellGap) + 8;
        var host = UiFactory.Node(panel, "Grid", new Vector2(width, top - bottom), new Vector2(0, (top + bottom) / 2));
        host.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var grid = host.AddComponent<GridView>();
        grid.cellSize = Cell;
        grid.Spacing = new Vector2(CellGap, CellGap);
        grid.GridViewaxis = 1;
        grid.contentPrefap = LevelButton;
        list.Grid = grid;
        return list;
    }

    private static GameObject BuildButton(Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiFactory.Node(parent, "SelectLevelButton", Cell, Vector2.Zero);
        var dark = UiFactory.Rounded(root, Palette.Track, Sizes.TileRadius);
        var top = UiFactory.Stretched(root.Transform, "Surface", 0, Sizes.EdgeDepth, 0, 0);
        var surface = UiFactory.Rounded(top, Palette.Track, Sizes.TileRadius);
        surface.RaycastTarget = false;
        var label = UiFactory.Label(top.Transform, "tLevel", "", Sizes.HeadingFont, Palette.Panel);
        var button = UiFactory.Clickable(root, surface);
        var level = root.AddComponent<SelectLevelButton>();
        level.iSurface = surface;
        level.iDark = dark;
        level.tLevel = label;
        button.OnClick.AddListener(level.OnClick);
        return root;
    }
}
