/*
 * Builds the withdrawal window in code and connects its widgets to a Withdraw component, which
 * supplies the data and handles the clicks. The vertical positions form a chain of properties from
 * the gold card down to the list, each derived from the one before, and Build and RowY both rest
 * on that chain. BuildRow makes the channel rows as a prefab, while GoldLine is public so that
 * other pages can show the same gold-bar card.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Cashout.CashoutLayout;

namespace Zelvo.Game.Cashout;

/// <summary>Fills the window <see cref="Windows.WindowName.Withdraw"/>: the gold bars, the invitation banner, the channel list and the EMS notice.</summary>
public static class WithdrawBuilder
{
    /// <summary>
    /// Withdraw names its row pool with the same RowKey, and fills and wires each row after taking
    /// it from the pool.
    /// </summary>
    public static Prefab WayRow { get; } = new(Withdraw.RowKey, BuildRow);

    private static float CardY => L.BodyTop - (L.GoldCard.Y / 2);

    /// <summary>
    /// A centre, like CardY: half the card, a gap and half the banner below it. With CardY 400, a
    /// card 200 high, a gap of 20 and a banner 160 high, it is 400 - 100 - 20 - 80 = 200.
    /// </summary>
    private static float BannerY => CardY - (L.GoldCard.Y / 2) - Sizes.Gap - (L.Banner.Y / 2);

    /// <summary>
    /// The heading's centre lies one margin below the banner's lower edge; half of its own height
    /// is taken off only in ListTop.
    /// </summary>
    private static float HeadingY => BannerY - (L.Banner.Y / 2) - Sizes.Margin;

    /// <summary>The top of the channel list, in canvas units.</summary>
    public static float ListTop => HeadingY - (L.HeadingHeight / 2) - Sizes.Gap;

    /// <summary>The canvas y of channel row <paramref name="index"/> while the list rests at its top.</summary>
    public static float RowY(int index) => ListTop - (index * (L.RowSize.Y + Sizes.Gap)) - (L.RowSize.Y / 2);

    public static Withdraw Build(GameObject window)
    {
        // Added before the page is built, because the back button binds to its BackToWallet.
        var withdraw = window.AddComponent<Withdraw>();
        var page = CashoutPage.Build(window, CashoutTexts.Live(CashoutTexts.Withdraw), withdraw.BackToWallet);
        withdraw.GoldBricksText = GoldLine(page, CardY);

        var bannerY = BannerY;
        var banner = UiFactory.Node(page, "Invite", L.Banner, new Vector2(0, bannerY));
        // The banner is a plain panel until Withdraw loads its picture. Withdraw looks up both the
        // Image and the Button on this node, and adds the click itself.
        var bannerImage = UiFactory.Rounded(banner, Palette.Panel, Sizes.TileRadius);
        UiFactory.Clickable(banner, bannerImage);
        withdraw.Invite = banner;

        CashoutPage.Heading(page, "ChannelsTitle", CashoutTexts.Live(CashoutTexts.Channels), HeadingY);
        var listTop = ListTop;
        // The list fills the space from ListTop down to L.Bottom, so anything made taller above it
        // shortens the list.
        var listHeight = listTop - L.Bottom;
        var list = UiFactory.ScrollList(page, "List", new Vector2(L.ContentWidth, listHeight), new Vector2(0, listTop - (listHeight / 2)), L.RowSize, Sizes.Gap, contentName: "Parent");
        withdraw.Parent = list.Content;
        withdraw.ExchangeWay = WayRow;

        var hint = UiFactory.Stretched(page, "Hint");
        var popup = UiFactory.Popup(hint.Transform, L.NoticePanel, CashoutTexts.Live(CashoutTexts.EmsTitle));
        popup.Close.OnClick.AddListener(withdraw.CloseHint);
        var panel = popup.Panel.Transform;
        UiFactory.TextBlock(panel, "Message", CashoutTexts.Live(CashoutTexts.EmsNotice), Sizes.BodyFont, Palette.Muted, new Vector2(L.NoticePanel.X - (2 * Sizes.Margin), L.NoticeMessageHeight), new Vector2(0, popup.ContentTop - L.NoticeMessageY));
        var ems = UiFactory.PillButton(panel, "EMSButton", L.ActionButton, new Vector2(0, L.NoticeFirstButtonY), Palette.Accent, CashoutTexts.Live(CashoutTexts.UseEms));
        ems.OnClick.AddListener(withdraw.OpenEMS);
        // The second button sits one button height and a gap under the first: with the first at
        // -50, a height of 90 and a gap of 20, it lands at -160.
        var paypal = UiFactory.PillButton(panel, "PaypalButton", L.ActionButton, new Vector2(0, L.NoticeFirstButtonY - L.ActionButton.Y - Sizes.Gap), Palette.Success, CashoutTexts.Live(CashoutTexts.UsePaypal));
        paypal.OnClick.AddListener(withdraw.JumptoPaypal);
        withdraw.Hint = hint;
        // Hidden until OpenMenu shows it for way 3.
        hint.SetActive(false);
        return withdraw;
    }

    /// <summary>The gold-bar card of the withdrawal and channel pages; returns the number.</summary>
    public static Text GoldLine(Transform page, float y)
    {
        var card = UiFactory.Panel(page, "GoldCard", L.GoldCard, new Vector2(0, y), Palette.Panel).Transform;
        var left = -L.GoldCard.X / 2;
        UiFactory.Icon(card, "Icon", Icons.GoldBar, L.GoldIcon, new Vector2(left + Sizes.Margin + (L.GoldIconBox / 2), 0));
        // This is the texts' left edge, and the width runs from it to one margin before the card's
        // right edge. For a card 900 wide with margin 30, icon box 100 and gap 20, the texts start
        // at -300, are 720 wide, are centred at 60 and end at 420.
        var textX = left + Sizes.Margin + L.GoldIconBox + Sizes.Gap;
        var width = L.GoldCard.X - (textX - left) - Sizes.Margin;
        UiFactory.Label(card, "Caption", CashoutTexts.Live(CashoutTexts.YourGoldBars), Sizes.CaptionFont, Palette.Muted, new Vector2(width, L.GoldCaptionHeight), new Vector2(textX + (width / 2), L.GoldCaptionY), Alignment.MiddleLeft);
        // The 0 stands until the caller writes the balance into the returned label.
        return UiFactory.Label(card, "GoldBricksText", "0", L.FigureNumberFont, Palette.Text, new Vector2(width, L.GoldNumberHeight), new Vector2(textX + (width / 2), L.GoldNumberY), Alignment.MiddleLeft);
    }

    private static GameObject BuildRow(Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var parts = CashoutPage.OnPage(UiFactory.ListRow(parent, Withdraw.RowKey, L.RowSize, Vector2.Zero, Icons.GoldBar, "", ""));
        var row = parts.Row;
        // The chevron at the right end says the row opens its channel's page; the texts stop short of it.
        var arrowX = (L.RowSize.X / 2) - Sizes.Margin - (L.Arrow / 2);
        UiFactory.Icon(row.Transform, "Arrow", Icons.Chevron, L.Arrow, new Vector2(arrowX, 0));
        // Each text keeps its left edge and gives up width on the right. If the arrow leaves room
        // up to 360, a text centred at 50 and 700 wide starts at -300, so it becomes 660 wide and
        // is centred at 30. The sums treat AnchoredPosition as the text's centre.
        foreach (var text in new[] { parts.Title, parts.Note })
        {
            var rect = text.GameObject.RectTransform;
            var right = arrowX - (L.Arrow / 2) - Sizes.Gap;
            var left = rect.AnchoredPosition.X - (rect.SizeDelta.X / 2);
            rect.SizeDelta = new Vector2(right - left, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2((left + right) / 2, rect.AnchoredPosition.Y);
        }
        // The row must carry an Image: it serves both as the button's graphic and as the plate
        // that Withdraw repaints.
        var plate = row.GetComponent<Image>()!;
        var button = UiFactory.Clickable(row, plate);
        var way = row.AddComponent<ExchangeWayCase>();
        way.Plate = plate;
        // Taken now, while the plate still has its built picture; ways 3 and 6 replace it later.
        way.PlainPlate = plate.Sprite;
        way.Button = button;
        way.Icon = parts.Icon;
        way.Title = parts.Title;
        way.Note = parts.Note;
        return row;
    }
}
