using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.RewardLayout;
using Zelvo.Game.Play;

namespace Zelvo.Game.Rewards;

/// <summary>
/// Fills the window <see cref="WindowName.TreasureChest"/>: a panel with the title, a scrolling one-column grid of
/// rows ("Parent"), the empty notice "NoData" and the close button.
/// </summary>
public static class TreasureChestBuilder
{
    public static TreasureChest Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var chest = window.AddComponent<TreasureChest>();
        UiFactory.Backdrop(window.Transform);
        var size = L.ChestPanel;
        var panel = UiFactory.PopupPanel(window.Transform, "Panel", size, new Vector2(0, L.ChestPanelY)).Transform;
        var width = size.X - (2 * Sizes.Margin);
        UiFactory.Localized(panel, "Title", RewardTexts.ChestTitle, RewardTexts.English(RewardTexts.ChestTitle), Sizes.HeadingFont, Palette.Text, new Vector2(width - 200, 90), new Vector2(0, L.ChestTitleY));
        UiFactory.Localized(panel, "Caption", RewardTexts.ChestCaption, RewardTexts.English(RewardTexts.ChestCaption), Sizes.CaptionFont, Palette.Muted, new Vector2(width, 50), new Vector2(0, L.ChestCaptionY));

        var viewport = UiFactory.Node(panel, "Viewport", Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        viewport.RectTransform.Stretch(L.ListSide, L.ListBottom, L.ListSide, L.ListTop);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var content = GameObject.Ui("Parent", viewport.Transform);
        var rt = content.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.CellSize = L.RowCell;
        grid.Spacing = new Vector2(0, L.RowGap);
        grid.ChildAlignment = Alignment.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rt;
        scroll.Horizontal = false;

        var notice = UiFactory.Localized(panel, "NoData", RewardTexts.ChestEmpty, RewardTexts.English(RewardTexts.ChestEmpty), Sizes.BodyFont, Palette.Muted, new Vector2(width - 80, 300), Vector2.Zero);
        notice.Wrap = true;
        notice.GameObject.SetActive(false);

        var close = UiFactory.RoundIconButton(panel, "CloseButton", MessagePopup.CloseSize, new Vector2((size.X / 2) - 24 - (MessagePopup.CloseSize / 2), (size.Y / 2) - 24 - (MessagePopup.CloseSize / 2)), Icons.Close);
        close.OnClick.AddListener(chest.Close);

        chest.InformationCase = LevelRewardCaseBuilder.Template;
        chest.Parent = content.Transform;
        chest.NoData = notice.GameObject;
        return chest;
    }
}
