/*
 * Builds the wallet window's widgets in code and hands them to a Wallet component, which fills
 * them with data later. Build works from top to bottom: each y is the centre of a part, derived
 * from the part above by taking off half heights and gaps, so a changed size moves what follows.
 * The Info and Get bodies are siblings under the page, and the tab listener switches between them
 * through Wallet. BuildRow is used separately, as the prefab from which the record rows are made.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Cashout.CashoutLayout;

namespace Zelvo.Game.Cashout;

/// <summary>Fills the window <see cref="Windows.WindowName.Wallet"/>: the Info and Get tabs, the three figures, the withdraw button, the record list, the code entry.</summary>
public static class WalletBuilder
{
    /// <summary>
    /// Wallet uses the same RowKey for its pool, so the prefab's name and the pool's key agree.
    /// </summary>
    public static Prefab RecordRow { get; } = new(Wallet.RowKey, BuildRow);

    public static Wallet Build(GameObject window)
    {
        // The component comes first because the page's back button and the later listeners bind to
        // its methods.
        var wallet = window.AddComponent<Wallet>();
        var page = CashoutPage.Build(window, CashoutTexts.Live(CashoutTexts.Wallet), wallet.BackToAccount);
        var tabsY = L.BodyTop - (Sizes.TabHeight / 2);
        var tabs = UiFactory.TabBar(page, "Tabs", L.ContentWidth, new Vector2(0, tabsY), [CashoutTexts.Live(CashoutTexts.Info), CashoutTexts.Live(CashoutTexts.GetTab)], look: TabLook.Raised);
        // The index follows the order of the labels passed above: 0 is Info, 1 is Get. Wallet
        // passes the same numbers to Tabs.Show, so a reordering must change both.
        tabs.OnSelect.AddListener(i =>
        {
            if (i == 0) wallet.OpenInfo();
            else wallet.OpenGet();
        });
        wallet.Tabs = tabs;
        wallet.InfoBuoon = tabs.Tabs[0];
        wallet.GetButton = tabs.Tabs[1];
        wallet.InfoText = tabs.Labels[0];
        wallet.GetText = tabs.Labels[1];

        // Both tab bodies start from this height, one gap below the tab bar.
        var top = tabsY - (Sizes.TabHeight / 2) - Sizes.Gap;
        var info = UiFactory.Stretched(page, "Info");
        var cardY = top - (L.FigureCard.Y / 2);
        var card = UiFactory.Panel(info.Transform, "Figures", L.FigureCard, new Vector2(0, cardY), Palette.Panel).Transform;
        // The figures stand one column apart around the card's middle: a card 900 wide would give
        // columns of 300, centred at -300, 0 and 300.
        var column = L.FigureCard.X / 3;
        wallet.rewardCount = CashoutPage.Figure(card, "rewardCount", CashoutTexts.Live(CashoutTexts.TotalRewards), new Vector2(-column, 0), column);
        wallet.rewardCountToday = CashoutPage.Figure(card, "rewardCountToday", CashoutTexts.Live(CashoutTexts.Today), Vector2.Zero, column);
        wallet.userBullion = CashoutPage.Figure(card, "userBullion", CashoutTexts.Live(CashoutTexts.GoldBars), new Vector2(column, 0), column);

        var withdrawY = cardY - (L.FigureCard.Y / 2) - Sizes.Gap - (L.ActionButton.Y / 2);
        var withdraw = UiFactory.PillButton(info.Transform, "OpenWithdrawButton", L.ActionButton, new Vector2(0, withdrawY), Palette.Success, CashoutTexts.Live(CashoutTexts.Withdraw), Sizes.HeadingFont);
        withdraw.OnClick.AddListener(wallet.OpenWithdraw);
        wallet.OpenWithdrawButton = withdraw.GameObject;

        var headingY = withdrawY - (L.ActionButton.Y / 2) - Sizes.Margin;
        CashoutPage.Heading(info.Transform, "RecordsTitle", CashoutTexts.Live(CashoutTexts.FundingRecords), headingY);
        var listTop = headingY - (L.HeadingHeight / 2) - Sizes.Gap;
        // The list takes the height left above L.Bottom. With a top of 200 and a bottom of -600 it
        // would be 800 high and centred at -200.
        var listHeight = listTop - L.Bottom;
        var list = UiFactory.ScrollList(info.Transform, "List", new Vector2(L.ContentWidth, listHeight), new Vector2(0, listTop - (listHeight / 2)), L.RowSize, Sizes.Gap, contentName: "Parent");
        wallet.Parent = list.Content;
        wallet.InformationCase = RecordRow;
        // The notice belongs to the Info body and lies over the list's area, measured down from
        // its top. Wallet hands it to the pool with every refill.
        wallet.NoData = CashoutPage.Notice(info.Transform, CashoutTexts.Live(CashoutTexts.NoRecords), listTop - L.NoticeDrop);
        wallet.Info = info;

        var get = UiFactory.Stretched(page, "Get");
        var getCard = L.CodeCard;
        var getCardY = top - (getCard.Y / 2);
        var panel = UiFactory.Panel(get.Transform, "Card", getCard, new Vector2(0, getCardY), Palette.Panel).Transform;
        UiFactory.TextBlock(panel, "Caption", CashoutTexts.Live(CashoutTexts.EnterCode), Sizes.BodyFont, Palette.Text, new Vector2(L.Field.X, L.CodeCaptionHeight), new Vector2(0, L.CodeCaptionY));
        wallet.UserInput = UiFactory.TextField(panel, "UserInput", L.Field, new Vector2(0, L.CodeFieldY), CashoutTexts.Live(CashoutTexts.CodePlaceholder), characterLimit: L.CodeLimit);
        var redeem = UiFactory.PillButton(panel, "RedeemButton", L.ActionButton, new Vector2(0, L.RedeemY), Palette.Accent, CashoutTexts.Live(CashoutTexts.Redeem));
        redeem.OnClick.AddListener(wallet.GetGoldBar);
        wallet.Get = get;
        // Info is the starting tab, so the Get body is hidden once it is complete.
        get.SetActive(false);
        return wallet;
    }

    private static GameObject BuildRow(Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Title and note start empty; FundingRecordsCase writes the remark and the time into them.
        var parts = CashoutPage.OnPage(UiFactory.ListRow(parent, Wallet.RowKey, L.RowSize, Vector2.Zero, Icons.GoldBar, "", ""));
        var row = parts.Row;
        // The label's right edge ends one margin inside the row. With a row 900 wide, a margin of
        // 30 and a label 200 wide, the centre is 450 - 30 - 100 = 320 and the right edge 420.
        var amount = UiFactory.Label(row.Transform, "rewardNumtext", "0", Sizes.HeadingFont, Palette.Text, L.RowAmount, new Vector2((L.RowSize.X / 2) - Sizes.Margin - (L.RowAmount.X / 2), 0), Alignment.MiddleRight);
        // Wallet refills the rows through this component, so it must sit on the row object itself
        // and know its three labels.
        var record = row.AddComponent<FundingRecordsCase>();
        record.rewardNumtext = amount;
        record.remarkText = parts.Title;
        record.timetext = parts.Note;
        return row;
    }
}
