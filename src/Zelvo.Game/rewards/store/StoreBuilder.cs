using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Store.StoreLayout;

namespace Zelvo.Game.Rewards.Store;

/// <summary>
/// Fills the window <see cref="WindowName.Store"/>: the panel "Bg" with the title, the close button, the balances
/// "GoldBricksNum/Text" and "GoldCoinsNum/Text", a scrolling two-column grid of goods cards ("Parent") and the empty
/// notice "NoData".
/// </summary>
public static class StoreBuilder
{
    public static Store Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var store = window.AddComponent<Store>();
        UiFactory.Backdrop(window.Transform);
        var bg = UiFactory.PopupPanel(window.Transform, "Bg", L.Panel, new Vector2(0, L.PanelY)).Transform;
        var width = L.Panel.X - (2 * Sizes.Margin);
        PlayWidgets.Localized(bg, "Title", RewardTexts.Store, RewardTexts.English(RewardTexts.Store), Sizes.HeadingFont, Palette.Text, new Vector2(width - 200, 90), new Vector2(0, L.TitleY));
        var close = UiFactory.RoundIconButton(bg, "CloseButton", MessagePopup.CloseSize, new Vector2((L.Panel.X / 2) - 24 - (MessagePopup.CloseSize / 2), (L.Panel.Y / 2) - 24 - (MessagePopup.CloseSize / 2)), Icons.Close);
        close.OnClick.AddListener(store.BackToMain);
        store.GoldBricks = Balance(bg, "GoldBricksNum", -L.BalanceX, Icons.GoldBar);
        store.GoldCoins = Balance(bg, "GoldCoinsNum", L.BalanceX, Icons.Coin);

        var viewport = PlayWidgets.Stretched(bg, "Viewport");
        viewport.RectTransform.Stretch(L.ListSide, L.ListBottom, L.ListSide, L.ListTop);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = GameObject.Ui("Parent", viewport.Transform);
        var rt = content.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.CellSize = L.Card;
        grid.Spacing = L.CardGap;
        grid.ChildAlignment = Alignment.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rt;
        scroll.Horizontal = false;

        var notice = PlayWidgets.Localized(bg, "NoData", RewardTexts.StoreEmpty, RewardTexts.English(RewardTexts.StoreEmpty), Sizes.BodyFont, Palette.Muted, new Vector2(width - 80, 300), Vector2.Zero);
        notice.Wrap = true;
        notice.GameObject.SetActive(false);

        store.InformationCase = StoreGoodsCaseBuilder.Template;
        store.Parent = content.Transform;
        store.NoData = notice.GameObject;
        return store;
    }

    // A balance pill; its number is the child "Text" that a purchase rewrites by path.
    private static Text Balance(Transform bg, string name, float x, Sprite icon)
    {
        var pill = UiFactory.Panel(bg, name, L.Balance, new Vector2(x, L.BalancesY), Palette.Background, L.Balance.Y / 2);
        pill.GetComponent<Image>()!.RaycastTarget = false;
        var number = UiFactory.Label(pill.Transform, "Text", "0", Sizes.BodyFont, Palette.Text, L.Balance - new Vector2(L.BalanceIcon + 40, 0), new Vector2((L.BalanceIcon / 2) + 10, 0), Alignment.MiddleLeft);
        UiFactory.Icon(pill.Transform, "Icon", icon, L.BalanceIcon, new Vector2((-L.Balance.X / 2) + (L.BalanceIcon / 2) + 12, 0));
        return number;
    }
}
