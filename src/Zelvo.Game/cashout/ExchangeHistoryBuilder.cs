/*
 * Builds the withdrawal history popup and wires it to an ExchangeHistory component. Build lays out
 * the popup and its scroll list, then hands the component the list content, the row template and
 * the empty notice that its refresh works with. BuildRow supplies the row: it places the picture
 * and labels and stores them in an ExchangeHistoryCase, whose SetData fills them for each record.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Cashout.CashoutLayout;

namespace Zelvo.Game.Cashout;

/// <summary>Fills the overlay <see cref="App.WindowName.ExchangeHistory"/>: a popup with the list of past withdrawals, the notice and the close button.</summary>
public static class ExchangeHistoryBuilder
{
    public static Prefab RecordRow { get; } = new(ExchangeHistory.RowKey, BuildRow);

    public static ExchangeHistory Build(GameObject window)
    {
        var history = window.AddComponent<ExchangeHistory>();
        var popup = UiFactory.Popup(window.Transform, L.HistoryPanel, CashoutTexts.Live(CashoutTexts.History), L.OverlayCentre);
        popup.Close.OnClick.AddListener(history.CloseExchangeHistory);
        var panel = popup.Panel.Transform;
        // Positions in the panel count from its centre, so the bottom edge is minus half the
        // height. With a panel 1000 high, a margin of 40 and ContentTop at 380, bottom is -460,
        // the list is 840 high and its centre lies at -40.
        var bottom = (-L.HistoryPanel.Y / 2) + Sizes.Margin;
        var height = popup.ContentTop - bottom;
        var list = UiFactory.ScrollList(panel, "List", new Vector2(L.HistoryRow.X, height), new Vector2(0, bottom + (height / 2)), L.HistoryRow, Sizes.Gap, contentName: "Parent");
        history.Parent = list.Content;
        history.InformationCase = RecordRow;
        history.NoData = CashoutPage.Notice(panel, CashoutTexts.Live(CashoutTexts.NoWithdrawals), 0);
        return history;
    }

    private static GameObject BuildRow(Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var size = L.HistoryRow;
        var row = UiFactory.Panel(parent, ExchangeHistory.RowKey, size, Vector2.Zero, Palette.Background, Sizes.TileRadius);
        var t = row.Transform;
        var left = -size.X / 2;
        var picture = Sizes.IconSize * 1.5f;
        var textLeft = left + Sizes.Gap + picture + Sizes.Gap;
        const float RightWidth = 300;
        var rightX = (size.X / 2) - Sizes.Gap - (RightWidth / 2);
        // The left column takes what the picture and the right column leave. With a row 900 wide,
        // a gap of 20 and an icon size of 64, textLeft is -314, rightX is 280 and leftWidth is
        // 424.
        var leftWidth = rightX - (RightWidth / 2) - Sizes.Gap - textLeft;
        var leftX = textLeft + (leftWidth / 2);
        var noteWidth = (size.X / 2) - Sizes.Gap - textLeft;

        var item = row.AddComponent<ExchangeHistoryCase>();
        item.StatusImage = UiFactory.Icon(t, "StatusImage", CashoutPictures.UnderReview, picture, new Vector2(left + Sizes.Gap + (picture / 2), 24));
        item.ExchangeWayText = UiFactory.Label(t, "ExchangeWayText", "", Sizes.BodyFont, Palette.Text, new Vector2(leftWidth, 56), new Vector2(leftX, 70), Alignment.MiddleLeft);
        item.Timetext = UiFactory.Label(t, "Timetext", "", Sizes.BadgeFont, Palette.Muted, new Vector2(leftWidth, 40), new Vector2(leftX, 20), Alignment.MiddleLeft);
        item.NumText = UiFactory.Label(t, "NumText", "", Sizes.HeadingFont, Palette.Text, new Vector2(RightWidth, 64), new Vector2(rightX, 70), Alignment.MiddleRight);
        item.exchangeStatus = UiFactory.Label(t, "exchangeStatus", "", Sizes.CaptionFont, Palette.Text, new Vector2(RightWidth, 44), new Vector2(rightX, 20), Alignment.MiddleRight);
        item.description = UiFactory.TextBlock(t, "description", "", Sizes.CaptionFont, Palette.Muted, new Vector2(noteWidth, 88), new Vector2(textLeft + (noteWidth / 2), -60), Alignment.MiddleLeft);
        // Must equal the description label's colour above, because SetData puts NoteColor back for
        // statuses 0 and 1 after a red note.
        item.NoteColor = Palette.Muted;
        // SetData picks these by status: spr1 for 0, spr2 for 1, spr3 for 2.
        item.spr1 = CashoutPictures.UnderReview;
        item.spr2 = CashoutPictures.Successful;
        item.spr3 = CashoutPictures.Failed;
        return row;
    }
}
