using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Store.StoreLayout;

namespace Zelvo.Game.Rewards.Store;

/// <summary>
/// Fills the window <see cref="WindowName.Store"/>: the popup "Bg" with the title, the close button, the balances
/// "GoldBricksNum/Text" and "GoldCoinsNum/Text", a scrolling two-column grid of goods cards ("Parent") and the empty
/// notice "NoData".
/// </summary>
public static class StoreBuilder
{
    public static Store Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var store = window.AddComponent<Store>();
        var popup = UiFactory.Popup(window.Transform, L.Panel, RewardTexts.Live(RewardTexts.Store), new Vector2(0, L.PanelY), panelName: "Bg");
        var bg = popup.Panel.Transform;
        popup.Close.OnClick.AddListener(store.BackToMain);
        store.GoldBricks = Balance(bg, "GoldBricksNum", -L.BalanceX, Icons.GoldBar);
        store.GoldCoins = Balance(bg, "GoldCoinsNum", L.BalanceX, Icons.Coin);

        var list = UiFactory.ScrollList(bg, "Viewport", L.ListSize, new Vector2(0, L.ListY), L.Card, L.CardGap.Y, contentName: "Parent");
        // Cards two by two: the list's grid takes a second column.
        list.Layout!.ConstraintCount = 2;
        list.Layout.Spacing = L.CardGap;

        var notice = UiFactory.Localized(bg, "NoData", RewardTexts.StoreEmpty, RewardTexts.English(RewardTexts.StoreEmpty), Sizes.BodyFont, Palette.Muted, new Vector2(L.ListSize.X - L.NoticeInset, L.NoticeHeight), new Vector2(0, L.ListY));
        notice.GameObject.SetActive(false);

        store.InformationCase = StoreGoodsCaseBuilder.Template;
        store.Parent = list.Content;
        store.NoData = notice.GameObject;
        return store;
    }

    // A balance pill; its number is the child "Text" that a purchase rewrites by path.
    private static Text Balance(Transform bg, string name, float x, Engine.Rendering.Sprite icon)
    {
        var pill = UiFactory.Shape(bg, name, L.Balance, new Vector2(x, L.BalancesY), Palette.Background, L.Balance.Y / 2).Transform;
        var number = UiFactory.Label(pill, "Text", "0", Sizes.BodyFont, Palette.Text, L.Balance - new Vector2(L.BalanceIcon + L.BalanceTextInset, 0), new Vector2((L.BalanceIcon / 2) + L.BalanceTextX, 0), Alignment.MiddleLeft);
        UiFactory.Icon(pill, "Icon", icon, L.BalanceIcon, new Vector2((-L.Balance.X / 2) + (L.BalanceIcon / 2) + L.BalanceIconInset, 0));
        return number;
    }
}
