/*
 * Builds the widget trees of three windows in code and hands the parts that change later to the
 * window's component. Each public builder adds that component first, because its methods become
 * the button handlers, then lays out the parts and assigns its fields. Positions are worked out
 * from centres: half a part's height is taken off an edge to place it, and the rest of the height
 * plus a gap leads to the next. Contact rows are not made here directly but by the shared prefab,
 * when the panel's row pool needs them.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Cashout;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Cashout.CashoutLayout;
using P = Zelvo.Game.Profile.ProfileLayout;
using T = Zelvo.Game.Cashout.CashoutTexts;

namespace Zelvo.Game.Profile;

/// <summary>Fills the account, invitation and contact windows.</summary>
public static class ProfileBuilders
{
    /// <summary>
    /// Carries the same key that ContactUsPanel gives to RowPool, and is handed to each contact
    /// panel built, so they share one template.
    /// </summary>
    public static Prefab ContactRow { get; } = new(ContactUsPanel.RowKey, BuildContactRow);

    public static Account BuildAccount(GameObject window)
    {
        var account = window.AddComponent<Account>();
        var page = CashoutPage.Build(window, T.Live(T.Account), account.BackToMain);
        // The card hangs from the top of the page body: it is 420 high, so its centre lies 210
        // below that edge.
        var cardY = L.BodyTop - (P.ProfileCard.Y / 2);
        var card = UiFactory.Panel(page, "Profile", P.ProfileCard, new Vector2(0, cardY), Palette.Panel).Transform;
        var left = -P.ProfileCard.X / 2;
        var avatar = UiFactory.Node(card, "Icon", new Vector2(P.Avatar, P.Avatar), new Vector2(left + Sizes.Margin + (P.Avatar / 2), P.AvatarY));
        account.Icon = UiFactory.Rounded(avatar, Palette.Track, P.Avatar / 2);
        // The text column runs from one margin after the avatar to one margin before the card's
        // right edge; its centre is then half its width further on.
        var textLeft = left + Sizes.Margin + P.Avatar + Sizes.Margin;
        var textWidth = (P.ProfileCard.X / 2) - Sizes.Margin - textLeft;
        var textX = textLeft + (textWidth / 2);
        // The name and the code share their line with a pill at the card's right edge.
        var besidePillWidth = textWidth - P.CardButtonRoom;
        // Taking 200 off the width and moving the centre left by 100 keeps the left edge in line
        // with the id below. The pill is 180 wide, so 20 units stay free between text and pill.
        var besidePillX = textX - (P.CardButtonRoom / 2);
        var pillX = (P.ProfileCard.X / 2) - Sizes.Margin - (P.CardButton.X / 2);
        account.tpName = UiFactory.Label(card, "tpName", "", Sizes.BodyFont, Palette.Text, new Vector2(besidePillWidth, P.NameHeight), new Vector2(besidePillX, P.NameY), Alignment.MiddleLeft);
        var login = UiFactory.PillButton(card, "LoginButton", P.CardButton, new Vector2(pillX, P.NameY), Palette.Facebook, UiText.Live(() => Home.HomeTexts.LogIn), Sizes.CaptionFont);
        login.OnClick.AddListener(account.LogIn);
        account.LoginButton = login.GameObject;
        account.id = UiFactory.Label(card, "id", "", Sizes.CaptionFont, Palette.Muted, new Vector2(textWidth, P.DetailHeight), new Vector2(textX, P.IdY), Alignment.MiddleLeft);
        account.inviteCode = UiFactory.Label(card, "inviteCode", "", Sizes.CaptionFont, Palette.Muted, new Vector2(besidePillWidth, P.DetailHeight), new Vector2(besidePillX, P.CodeY), Alignment.MiddleLeft);
        var copy = UiFactory.PillButton(card, "CopyButton", P.CardButton, new Vector2(pillX, P.CodeY), Palette.Accent, T.Live(T.Copy), Sizes.CaptionFont);
        copy.OnClick.AddListener(account.CopyInvitationCodeToClipboard);
        account.GoldBricks = Chip(card, "GoldBricks", Icons.GoldBar, T.Live(T.GoldBars), new Vector2(-P.ProfileCard.X / 4, P.ChipY));
        account.GoldCoins = Chip(card, "GoldCoins", Icons.Coin, T.Live(T.Coins), new Vector2(P.ProfileCard.X / 4, P.ChipY));

        // Centre of the first row: the card's bottom edge, less a gap and half a row. The loop
        // lowers it by a full row and a gap each time, so the order of the array is the order on
        // the page.
        var y = cardY - (P.ProfileCard.Y / 2) - Sizes.Gap - (L.RowSize.Y / 2);
        (string Name, Sprite Icon, int Title, int Note, Action Open)[] rows =
        [
            ("WalletButton", Icons.GoldBar, T.Wallet, T.WalletNote, account.OpenWallet),
            ("InviteButton", Icons.Gift, T.InviteFriends, T.InviteNote, account.OpenInvite),
            ("ContactButton", Icons.Envelope, T.ContactUs, T.ContactNote, account.OpenContactUs),
        ];
        foreach (var (name, icon, title, note, open) in rows)
        {
            var row = CashoutPage.OnPage(UiFactory.ListRow(page, name, L.RowSize, new Vector2(0, y), icon, T.Live(title), T.Live(note), T.Live(T.Open), Palette.Accent, L.OpenButtonWidth));
            row.Action!.OnClick.AddListener(open);
            // The whole row answers, not only its pill.
            var press = UiFactory.Clickable(row.Row, row.Row.GetComponent<Image>());
            press.OnClick.AddListener(open);
            if (name == "WalletButton")
            {
                // The badge is a child of the page, not of the row. Its centre is 20 above the
                // row's top edge and it is 64 high, so it reaches 52 above that edge and 12 below
                // it.
                var guide = UiFactory.Badge(page, "AccountGuide", P.GuideBadge, new Vector2(0, y + (L.RowSize.Y / 2) + P.GuideRise), Palette.Warm, T.Live(T.WalletGuide), Palette.Panel);
                // The object kept is the parent of what Badge returns, so switching it off hides
                // everything beneath it too. It starts hidden.
                account.AccountGuide = guide.Transform.Parent!.GameObject;
                account.AccountGuide.SetActive(false);
            }
            y -= L.RowSize.Y + Sizes.Gap;
        }
        return account;
    }

    public static Invite BuildInvite(GameObject window)
    {
        var invite = window.AddComponent<Invite>();
        var popup = UiFactory.Popup(window.Transform, P.InvitePanel, T.Live(T.InviteFriends), L.OverlayCentre);
        popup.Close.OnClick.AddListener(invite.BackToAccount);
        var panel = popup.Panel.Transform;
        var banner = L.Banner;
        var bannerY = popup.ContentTop - (banner.Y / 2);
        invite.InviteImage = UiFactory.Rounded(UiFactory.Node(panel, "InviteImage", banner, new Vector2(0, bannerY)), Palette.Panel, Sizes.TileRadius);
        // From here y is the top edge of the next part, not a centre. Each part sits half its
        // height below y, then y drops by the full height and a space: the 48 high caption is
        // centred at y - 24.
        var y = bannerY - (banner.Y / 2) - Sizes.Margin;
        var inner = P.InvitePanel.X - (2 * Sizes.Margin);
        UiFactory.Label(panel, "CodeCaption", T.Live(T.YourCode), Sizes.CaptionFont, Palette.Muted, new Vector2(inner, P.CodeCaptionHeight), new Vector2(0, y - (P.CodeCaptionHeight / 2)));
        y -= P.CodeCaptionHeight + Sizes.Gap;
        var codePlate = UiFactory.Panel(panel, "CodePlate", new Vector2(inner, P.CodePlateHeight), new Vector2(0, y - (P.CodePlateHeight / 2)), Palette.Background, Sizes.TileRadius).Transform;
        invite.InviteCode = UiFactory.Label(codePlate, "InviteCode", "", Sizes.TitleFont, Palette.Text);
        y -= P.CodePlateHeight + Sizes.Margin;
        var figures = UiFactory.Node(panel, "Figures", new Vector2(P.InvitePanel.X, P.FiguresHeight), new Vector2(0, y - (P.FiguresHeight / 2))).Transform;
        // Two halves of the 920 wide panel: each figure is 460 wide, centred at -230 and 230, so
        // they meet in the middle without overlapping.
        invite.inviteNumber = CashoutPage.Figure(figures, "inviteNumber", T.Live(T.FriendsInvited), new Vector2(-P.InvitePanel.X / 4, 0), P.InvitePanel.X / 2);
        invite.inviteReward = CashoutPage.Figure(figures, "inviteReward", T.Live(T.GoldEarned), new Vector2(P.InvitePanel.X / 4, 0), P.InvitePanel.X / 2);
        // The buttons are stacked upwards from the panel's bottom edge, apart from the parts
        // counted down from the top. A change of panel height therefore only changes the room
        // between the two groups.
        var bottom = (-P.InvitePanel.Y / 2) + Sizes.Margin + (L.ActionButton.Y / 2);
        var share = UiFactory.PillButton(panel, "ShareButton", L.ActionButton, new Vector2(0, bottom), Palette.Success, T.Live(T.Share));
        share.OnClick.AddListener(invite.ShareContentBySystemDefault);
        var copy = UiFactory.PillButton(panel, "CopyButton", L.ActionButton, new Vector2(0, bottom + L.ActionButton.Y + Sizes.Gap), Palette.Accent, T.Live(T.Copy));
        copy.OnClick.AddListener(invite.CopyInvitationCodeToClipboard);
        return invite;
    }

    public static ContactUsPanel BuildContact(GameObject window)
    {
        var contact = window.AddComponent<ContactUsPanel>();
        var page = CashoutPage.Build(window, T.Live(T.ContactUs), contact.BackToAccount);
        // The link is centred in a strip 96 high above the page's bottom, so the list ends at the
        // bottom plus 96 plus a gap.
        var privacyY = L.Bottom + (P.PrivacyRoom / 2);
        var listTop = L.BodyTop;
        var listBottom = privacyY + (P.PrivacyRoom / 2) + Sizes.Gap;
        // The height is the distance between the two edges and the centre is their mean, so moving
        // either edge keeps the other in place.
        var list = UiFactory.ScrollList(page, "List", new Vector2(L.ContentWidth, listTop - listBottom), new Vector2(0, (listTop + listBottom) / 2), L.RowSize, Sizes.Gap, contentName: "Parent");
        contact.Parent = list.Content;
        contact.contacus = ContactRow;
        var privacy = UiFactory.TextButton(page, "privacyPolicyName", P.PrivacyLink, new Vector2(0, privacyY), "", Sizes.BodyFont, Palette.Accent);
        // The caption is looked up by name, so the text button must have a child called Label. It
        // is empty here because ContactUsPanel writes the server's name into it.
        contact.privacyPolicyName = privacy.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        // No listener is added here: the address comes with the server data, so the panel wires
        // the press when it is enabled.
        contact.privacyPolicyButton = privacy;
        return contact;
    }

    private static GameObject BuildContactRow(Transform? parent)
    {
        // A row is built straight into its list, so the prefab cannot be instantiated without a
        // parent.
        ArgumentNullException.ThrowIfNull(parent);
        var parts = CashoutPage.OnPage(UiFactory.ListRow(parent, ContactUsPanel.RowKey, L.RowSize, Vector2.Zero, Icons.Envelope, "", "", T.Live(T.Open), Palette.Accent));
        var row = parts.Row.AddComponent<ContactWayCase>();
        row.image = parts.Icon;
        row.text = parts.Title;
        // ContactWayCase looks for the Button component on this object, so it has to be the pill
        // itself and not the row around it.
        row.Button = parts.Action!.GameObject;
        return parts.Row;
    }

    // A currency of the profile card: icon, number and a caption below.
    private static Text Chip(Transform card, string name, Sprite icon, UiText caption, Vector2 position)
    {
        UiFactory.Icon(card, name + "Icon", icon, Sizes.IconSize, position + P.ChipIconOffset);
        var number = UiFactory.Label(card, name, "0", Sizes.HeadingFont, Palette.Text, P.ChipNumber, position + P.ChipNumberOffset, Alignment.MiddleLeft);
        UiFactory.Label(card, name + "Caption", caption, Sizes.BadgeFont, Palette.Muted, P.ChipCaption, position + P.ChipCaptionOffset);
        return number;
    }
}
