/*
 * Builds the chest window's object tree once and hands the TreasureChest component the three
 * references it works with: the row template, the list content and the empty notice. No rows are
 * made here; TreasureChest fills the content from the server's list when the window is enabled.
 * The order matters only in that the component exists before the close button is tied to its Close
 * method, and the references are set last.
 */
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
        UiFactory.Localized(panel, "Title", RewardTexts.ChestTitle, RewardTexts.English(RewardTexts.ChestTitle), Sizes.HeadingFont, Palette.Text, new Vector2(width - L.ChestTitleInset, L.ChestTitleHeight), new Vector2(0, L.ChestTitleY));
        UiFactory.Localized(panel, "Caption", RewardTexts.ChestCaption, RewardTexts.English(RewardTexts.ChestCaption), Sizes.CaptionFont, Palette.Muted, new Vector2(width, L.ChestCaptionHeight), new Vector2(0, L.ChestCaptionY));

        // Gives 960 - 80 = 880 by 910 units; the width equals RowWidth, so ListSide and RowWidth
        // have to change together.
        var viewportSize = new Vector2(size.X - (2 * L.ListSide), size.Y - L.ListTop - L.ListBottom);
        // The unequal insets shift the centre to (60 - 230) / 2 = -85, which puts the list's top
        // at 370, exactly 230 below the panel's top edge at 600.
        var list = UiFactory.ScrollList(panel, "Viewport", viewportSize, new Vector2(0, (L.ListBottom - L.ListTop) / 2), L.RowCell, L.RowGap, contentName: "Parent");

        var notice = UiFactory.Localized(panel, "NoData", RewardTexts.ChestEmpty, RewardTexts.English(RewardTexts.ChestEmpty), Sizes.BodyFont, Palette.Muted, new Vector2(width - L.NoticeInset, L.NoticeHeight), Vector2.Zero);
        notice.Wrap = true;
        // Hidden until RefreshTheInterface gets result code 2 or the last row has slid out.
        notice.GameObject.SetActive(false);

        var close = UiFactory.RoundIconButton(panel, "CloseButton", MessagePopup.CloseSize, new Vector2((size.X / 2) - Sizes.Gap - (MessagePopup.CloseSize / 2), (size.Y / 2) - Sizes.Gap - (MessagePopup.CloseSize / 2)), Icons.Close);
        close.OnClick.AddListener(chest.Close);

        chest.InformationCase = LevelRewardCaseBuilder.Template;
        // TreasureChest treats child i of this content as row i, so parenting anything but rows
        // here would shift the indices used for removal. Its row pool is made from the template
        // and this content on first use and then kept.
        chest.Parent = list.Content;
        chest.NoData = notice.GameObject;
        return chest;
    }
}
