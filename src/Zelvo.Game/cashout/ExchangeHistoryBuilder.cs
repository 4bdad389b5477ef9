/*
 * Builds the history popup and its rows. Build adds the ExchangeHistory component and gives it the
 * list content, the row prefab and the notice, which it needs to refill itself. BuildRow runs
 * later, through the prefab, and leaves the texts empty for ExchangeHistoryCase.SetData to fill.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Cashout.CashoutLayout;

namespace Zelvo.Game.Cashout;

/// <summary>Fills the overlay <see cref="Windows.WindowName.ExchangeHistory"/>: a popup with the list of past withdrawals, the notice and the close button.</summary>
public static class ExchangeHistoryBuilder
{
    /// <summary>
    /// One prefab for the whole run, named with the same key that ExchangeHistory uses for its row
    /// pool.
    /// </summary>
    public static Prefab RecordRow { get; } = new(ExchangeHistory.RowKey, BuildRow);

    public static ExchangeHistory Build(GameObject window)
    {
        var history = window.AddComponent<ExchangeHistory>();
        var popup = UiFactory.Popup(window.Transform, L.HistoryPanel, CashoutTexts.Live(CashoutTexts.History), L.OverlayCentre);
        popup.Close.OnClick.AddListener(history.CloseExchangeHistory);
        var panel = popup.Panel.Transform;
        // Positions count from the panel's centre, so the list fills the space from one margin
        // above the lower edge up to ContentTop. With a panel 800 high, a margin of 20 and
        // ContentTop at 300, bottom is -380, the height 680 and the centre -40.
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
        // The signature accepts null, but a row is only built under a parent.
        ArgumentNullException.ThrowIfNull(parent);
        var size = L.HistoryRow;
        var row = UiFactory.Panel(parent, ExchangeHistory.RowKey, size, Vector2.Zero, Palette.Background, Sizes.TileRadius);
        var t = row.Transform;
        var left = -size.X / 2;
        var picture = Sizes.IconSize * 1.5f;
        var textLeft = left + Sizes.Gap + picture + Sizes.Gap;
        // The right column has a fixed width and the left one takes what remains between picture
        // and gap. For a row 600 wide, gaps of 10, a picture of 60 and a right column of 150, the
        // left text runs from -220 to 130 and the right from 140 to 290.
        var rightX = (size.X / 2) - Sizes.Gap - (L.HistoryRight / 2);
        var leftWidth = rightX - (L.HistoryRight / 2) - Sizes.Gap - textLeft;
        var leftX = textLeft + (leftWidth / 2);
        var noteWidth = (size.X / 2) - Sizes.Gap - textLeft;

        var item = row.AddComponent<ExchangeHistoryCase>();
        item.StatusImage = UiFactory.Icon(t, "StatusImage", CashoutPictures.UnderReview, picture, new Vector2(left + Sizes.Gap + (picture / 2), L.HistoryPictureY));
        item.ExchangeWayText = UiFactory.Label(t, "ExchangeWayText", "", Sizes.BodyFont, Palette.Text, new Vector2(leftWidth, L.HistoryTitleHeight), new Vector2(leftX, L.HistoryTopLine), Alignment.MiddleLeft);
        item.Timetext = UiFactory.Label(t, "Timetext", "", Sizes.BadgeFont, Palette.Muted, new Vector2(leftWidth, L.HistoryTimeHeight), new Vector2(leftX, L.HistorySecondLine), Alignment.MiddleLeft);
        item.NumText = UiFactory.Label(t, "NumText", "", Sizes.HeadingFont, Palette.Text, new Vector2(L.HistoryRight, L.HistoryNumberHeight), new Vector2(rightX, L.HistoryTopLine), Alignment.MiddleRight);
        item.exchangeStatus = UiFactory.Label(t, "exchangeStatus", "", Sizes.CaptionFont, Palette.Text, new Vector2(L.HistoryRight, L.HistoryStatusHeight), new Vector2(rightX, L.HistorySecondLine), Alignment.MiddleRight);
        item.description = UiFactory.TextBlock(t, "description", "", Sizes.CaptionFont, Palette.Muted, new Vector2(noteWidth, L.HistoryNoteHeight), new Vector2(textLeft + (noteWidth / 2), L.HistoryNoteY), Alignment.MiddleLeft);
        item.NoteColor = Palette.Muted;
        // The pictures are painted when first read and then shared, so further rows reuse the same
        // sprites.
        item.spr1 = CashoutPictures.UnderReview;
        item.spr2 = CashoutPictures.Successful;
        item.spr3 = CashoutPictures.Failed;
        return row;
    }
}
