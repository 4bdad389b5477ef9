/*
 * Lays out the channel windows from top to bottom with a running y, the upper edge of the space
 * still free, which falls as each block is placed. Each Build method calls Frame first, which adds
 * the screen component, the page and the amount cards and hands back page and y. Field then places
 * an input and moves y on, and Confirm comes last and wires the button. The controls are stored in
 * the screen's own fields, through which ChannelScreen later fills, reads and locks them.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Cashout.CashoutLayout;

namespace Zelvo.Game.Cashout;

/// <summary>
/// Fills the five channel windows from one shape: the gold bars, the description, the amount choices (two, or one for
/// the coin exchange), the account fields of the channel and the confirm button.
/// </summary>
public static class ChannelScreenBuilder
{
    /// <summary>
    /// One field's height plus the gap under it, so after a field y already stands at the top edge
    /// of the next one.
    /// </summary>
    private const float FieldStep = Sizes.FieldHeight + Sizes.Gap;

    /// <summary>
    /// The e-mail content type is set on the input only; the confirm button still runs the screen's
    /// own Exchange.
    /// </summary>
    public static Paypal BuildPaypal(GameObject window)
    {
        var screen = Frame<Paypal>(window, "PayPal", out var page, out var y);
        screen.userinput = Field(page, "userinput", CashoutTexts.PaypalAccount, ref y, contentType: ContentType.Email);
        Confirm(page, screen, CashoutTexts.Withdraw, y);
        return screen;
    }

    public static Octopus BuildOctopus(GameObject window)
    {
        var screen = Frame<Octopus>(window, "Octopus", out var page, out var y);
        screen.userinput = Field(page, "userinput", CashoutTexts.OctopusAccount, ref y);
        Confirm(page, screen, CashoutTexts.Withdraw, y);
        return screen;
    }

    /// <summary>
    /// Puts a payment code panel between the amounts and the account field: the code picture on the
    /// left, the caption and the upload button stacked on the right.
    /// </summary>
    public static WeChat BuildWeChat(GameObject window)
    {
        var screen = Frame<WeChat>(window, "WeChat", out var page, out var y);
        var code = UiFactory.Panel(page, "PaymentCode", new Vector2(L.ContentWidth, L.QrCode + Sizes.Margin), new Vector2(0, y - ((L.QrCode + Sizes.Margin) / 2)), Palette.Panel).Transform;
        var left = -L.ContentWidth / 2;
        // The picture is two margins shorter than its panel, which leaves one margin above and
        // below; sideways it starts one margin in from the panel's left edge and ends at left +
        // QrCode.
        var qr = UiFactory.Node(code, "QRcodeImage", new Vector2(L.QrCode - Sizes.Margin, L.QrCode - Sizes.Margin), new Vector2(left + Sizes.Margin + ((L.QrCode - Sizes.Margin) / 2), 0));
        screen.QRcodeImage = UiFactory.Rounded(qr, Palette.Track, Sizes.SmallRadius);
        // The right column is centred between one margin past the picture and the panel's right
        // edge, and is one margin narrower than that space. With a content width of 600, a code
        // size of 200 and a margin of 20, the space runs from -80 to 300, so the centre is 110 and
        // the width 360.
        var rightX = (left + L.QrCode + Sizes.Margin + (L.ContentWidth / 2)) / 2;
        var rightWidth = (L.ContentWidth / 2) - (left + L.QrCode + Sizes.Margin) - Sizes.Margin;
        UiFactory.TextBlock(code, "Caption", CashoutTexts.Live(CashoutTexts.PaymentCode), Sizes.BodyFont, Palette.Text, new Vector2(rightWidth, L.QrCaptionHeight), new Vector2(rightX, L.QrRowOffset));
        var upload = UiFactory.PillButton(code, "UploadButton", new Vector2(MathF.Min(rightWidth, L.UploadButton.X), L.UploadButton.Y), new Vector2(rightX, -L.QrRowOffset), Palette.Accent, CashoutTexts.Live(CashoutTexts.UploadCode), Sizes.CaptionFont);
        upload.OnClick.AddListener(screen.UploadQRcode);
        // Takes off the full panel height and a gap, so that the account field starts below the
        // panel.
        y -= L.QrCode + Sizes.Margin + Sizes.Gap;
        screen.userinput = Field(page, "userinput", CashoutTexts.WeChatAccount, ref y);
        Confirm(page, screen, CashoutTexts.Withdraw, y);
        return screen;
    }

    /// <summary>
    /// The fields stand in the order in which EMS.Exchange joins their values: name, phone,
    /// address. Setting phoneInput also switches on the phone checks there, which are skipped while
    /// it is null.
    /// </summary>
    public static EMS BuildEms(GameObject window)
    {
        var screen = Frame<EMS>(window, "EMS", out var page, out var y);
        screen.userinput = Field(page, "userinput", CashoutTexts.FullName, ref y);
        screen.phoneInput = Field(page, "phoneInput", CashoutTexts.PhoneNumber, ref y, characterLimit: L.PhoneLimit);
        screen.userinput2 = Field(page, "userinput2", CashoutTexts.PostalAddress, ref y);
        var confirmY = Confirm(page, screen, CashoutTexts.Withdraw, y);
        // Confirm returns the button's centre, so half the button, a gap and half the link are
        // taken off to leave exactly one gap between the two.
        var about = UiFactory.TextButton(page, "AboutEms", new Vector2(L.ActionButton.X, L.LinkHeight), new Vector2(0, confirmY - (L.ActionButton.Y / 2) - Sizes.Gap - (L.LinkHeight / 2)), CashoutTexts.Live(CashoutTexts.EmsTitle));
        about.OnClick.AddListener(screen.showHint);

        var hint = UiFactory.Stretched(page, "Hint");
        var popup = UiFactory.Popup(hint.Transform, new Vector2(L.NoticePanel.X, L.EmsNoticeHeight), CashoutTexts.Live(CashoutTexts.EmsTitle));
        popup.Close.OnClick.AddListener(screen.CloseHint);
        UiFactory.TextBlock(popup.Panel.Transform, "Message", CashoutTexts.Live(CashoutTexts.EmsNotice), Sizes.BodyFont, Palette.Muted, new Vector2(L.NoticePanel.X - (2 * Sizes.Margin), L.NoticeMessageHeight), new Vector2(0, popup.ContentTop - L.NoticeMessageY));
        var paypal = UiFactory.PillButton(popup.Panel.Transform, "PaypalButton", L.ActionButton, new Vector2(0, (-L.EmsNoticeHeight / 2) + Sizes.Margin + (L.ActionButton.Y / 2)), Palette.Success, CashoutTexts.Live(CashoutTexts.UsePaypal));
        paypal.OnClick.AddListener(screen.JumpToPaypal);
        screen.Hint = hint;
        // The notice starts hidden and opens from the link above; closing it, confirming or
        // jumping to PayPal hides it again.
        hint.SetActive(false);
        return screen;
    }

    /// <summary>
    /// With one amount and no account there is neither description nor input, and the second pair
    /// of price texts stays null, which ChannelScreen.Fill allows for. The card's mark is still
    /// hidden on opening, since CoinsExchange.Chosen does nothing.
    /// </summary>
    public static CoinsExchange BuildCoins(GameObject window)
    {
        var screen = Frame<CoinsExchange>(window, CashoutTexts.Live(CashoutTexts.Coins), out var page, out var y, amounts: 1);
        Confirm(page, screen, CashoutTexts.Exchange, y);
        return screen;
    }

    /// <summary>
    /// The price and point texts are passed on as out arguments, so they must remain fields of
    /// ChannelScreen; properties would not compile. On return y is one margin below the amount
    /// cards.
    /// </summary>
    private static T Frame<T>(GameObject window, UiText title, out Transform page, out float y, int amounts = 2)
        where T : ChannelScreen, new()
    {
        var screen = window.AddComponent<T>();
        page = CashoutPage.Build(window, title, screen.BackToWithdraw);
        var cardY = L.BodyTop - (L.GoldCard.Y / 2);
        screen.GoldBricks = WithdrawBuilder.GoldLine(page, cardY);
        y = cardY - (L.GoldCard.Y / 2) - Sizes.Gap;
        if (amounts == 2)
        {
            screen.describeText = UiFactory.TextBlock(page, "describeText", "", Sizes.CaptionFont, Palette.Muted, new Vector2(L.ContentWidth, L.DescribeHeight), new Vector2(0, y - (L.DescribeHeight / 2)));
            y -= L.DescribeHeight + Sizes.Gap;
        }
        CashoutPage.Heading(page, "AmountTitle", CashoutTexts.Live(CashoutTexts.ChooseAmount), y - (L.HeadingHeight / 2));
        y -= L.HeadingHeight + Sizes.Gap;
        var cardCentre = y - (L.AmountCard.Y / 2);
        if (amounts == 1)
        {
            Amount(page, screen, 0, new Vector2(0, cardCentre), out screen.priceText, out screen.pointText);
        }
        else
        {
            // Half a card plus half a gap puts the cards evenly about the middle: with cards 300
            // wide and a gap of 20, x is 160 and the inner edges lie at -10 and 10.
            var x = (L.AmountCard.X / 2) + (Sizes.Gap / 2);
            Amount(page, screen, 0, new Vector2(-x, cardCentre), out screen.priceText, out screen.pointText);
            Amount(page, screen, 1, new Vector2(x, cardCentre), out screen.priceText2, out screen.pointText2);
        }
        y -= L.AmountCard.Y + Sizes.Margin;
        return screen;
    }

    // One amount choice: a white card with the face value over its price in gold bars, on the accent plate of the chosen one.
    private static void Amount(Transform page, ChannelScreen screen, int index, Vector2 position, out Text? price, out Text? point)
    {
        var size = L.AmountCard;
        // Two steps are added to each dimension, so the centred mark shows as a rim one step wide
        // on all sides; its corner radius grows by the same step to keep the rim even at the
        // corners.
        var border = new Vector2(Sizes.Step * 2, Sizes.Step * 2);
        var mark = UiFactory.Shape(page, "Chosen" + index, size + border, position, Palette.Accent, Sizes.TileRadius + Sizes.Step);
        mark.GameObject.SetActive(false);
        // ChoiceMarks has two slots, so index must be 0 or 1. ChangeCardItems uses the same index
        // for the mark and for the item in Car, and ignores a press on a card for which the
        // channel has no item.
        screen.ChoiceMarks[index] = mark.GameObject;
        var card = UiFactory.Panel(page, "Amount" + index, size, position, Palette.Panel, Sizes.TileRadius);
        var button = UiFactory.Clickable(card, card.GetComponent<Image>());
        button.OnClick.AddListener(() => screen.ChangeCardItems(index));
        var face = card.Transform;
        price = UiFactory.Label(face, "priceText", "", Sizes.TitleFont, Palette.Text, new Vector2(size.X - Sizes.Margin, L.PriceHeight), new Vector2(0, L.PriceY));
        UiFactory.Icon(face, "GoldBar", Icons.GoldBar, L.AmountIcon, new Vector2(L.AmountIconX, L.AmountPointY));
        point = UiFactory.Label(face, "pointText", "", Sizes.BodyFont, Palette.Muted, L.AmountPoint, new Vector2(L.AmountPointX, L.AmountPointY), Alignment.MiddleLeft);
    }

    /// <summary>
    /// Takes y as the field's top edge and moves it past the field, so the order of the calls is
    /// the order on the page.
    /// </summary>
    private static InputField Field(Transform page, string name, int placeholder, ref float y, int characterLimit = L.FieldLimit, ContentType contentType = ContentType.Standard)
    {
        var field = CashoutPage.OnPage(UiFactory.TextField(page, name, L.Field, new Vector2(0, y - (Sizes.FieldHeight / 2)), CashoutTexts.Live(placeholder), contentType, characterLimit));
        y -= FieldStep;
        return field;
    }

    /// <summary>
    /// Leaves y as it is and returns the button's centre for anything placed below.
    /// </summary>
    private static float Confirm(Transform page, ChannelScreen screen, int label, float y)
    {
        var centre = y - Sizes.Gap - (L.ActionButton.Y / 2);
        var confirm = UiFactory.PillButton(page, "ConfirmButton", L.ActionButton, new Vector2(0, centre), Palette.Success, CashoutTexts.Live(label), Sizes.HeadingFont);
        confirm.OnClick.AddListener(screen.Exchange);
        // Without this reference the button would not grey out during a send, though IsSending
        // would still turn a second press away.
        screen.ConfirmButton = confirm;
        return centre;
    }
}
