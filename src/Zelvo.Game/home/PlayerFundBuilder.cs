/*
 * Builds the header's object tree and fills the public fields of PlayerFund with the labels and
 * objects that component later updates or toggles. Build works from the top strip and its pills to
 * the side buttons, using TopStrip, SideSlot and Pill for the placing. The life pill also gets the
 * LIFESAddCounter, which runs the refill countdown on its own. ThemedHeader receives the strip,
 * pills and texts once they exist.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Theme.HomeLayout;

namespace Zelvo.Game.Home;

/// <summary>
/// Makes the header "PlayerFund" under "Canvas": a strip stretched along the top edge with the three currency
/// pills, the wheel button "TurntableButton" (its first child the face that other windows hide), and the
/// home-only chest and login buttons. Built inactive: the Main screen activates it.
/// </summary>
public static class PlayerFundBuilder
{
    public static PlayerFund Build(GameHost host, Transform canvas)
    {
        // Main.OnEnable finds the header by the path "Canvas/PlayerFund", so the name and the
        // parent must stay as they are.
        var root = new GameObject(host, "PlayerFund", canvas, true);
        root.RectTransform.Stretch();
        // Switched off before any component is added, so the fields are filled by the time Main
        // activates the header and PlayerFund.OnEnable writes to them.
        root.SetActive(false);
        var fund = root.AddComponent<PlayerFund>();

        var bar = GameObject.Ui("Bar", root.Transform);
        TopStrip(bar.RectTransform, Sizes.HeaderHeight);
        var strip = bar.AddComponent<Image>();
        strip.Color = Palette.HeaderStrip;
        // The one shadow colour as a thin strip under the header.
        var shade = UiFactory.Node(bar.Transform, "Shade", new Vector2(0, Sizes.EdgeDepth), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        // Anchored along the bar's whole bottom edge, so the width of 0 means the bar's full
        // width; the pivot at the top makes the shade hang below the bar.
        shade.RectTransform.AnchorMax = new Vector2(1, 0);
        shade.AddComponent<Image>().Color = Palette.Shadow;
        shade.GetComponent<Image>()!.RaycastTarget = false;

        var pills = GameObject.Ui("Pills", bar.Transform);
        pills.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(L.ColumnWidth, Sizes.HeaderHeight), Vector2.Zero);
        // Left edge of the centred row of one life pill, two money pills and two gaps. With widths
        // 200 and 150 and a gap of 10 the row is 520 wide: left is -260 and the centres are -160,
        // 25 and 185, which ends the row at 260.
        var left = -((L.LifePillWidth + (2 * L.MoneyPillWidth) + (2 * L.PillGap)) / 2);
        var lifeX = left + (L.LifePillWidth / 2);
        var barsX = left + L.LifePillWidth + L.PillGap + (L.MoneyPillWidth / 2);
        var coinsX = barsX + L.MoneyPillWidth + L.PillGap;

        var life = Pill(pills.Transform, "LifePill", L.LifePillWidth, lifeX, Icons.Lightning, out fund.Life);
        var counter = life.AddComponent<LIFESAddCounter>();
        var timerArea = new Vector2(L.TimerWidth, L.PillHeight);
        // Sets the timer's right edge one gap inside the pill's. TimeText and FullText share this
        // area because the counter shows only one of them at a time.
        var timerX = (L.LifePillWidth / 2) - (timerArea.X / 2) - Sizes.Gap;
        counter.TimeText = UiFactory.Label(life.Transform, "TimeText", "", Sizes.CaptionFont, Palette.Muted, timerArea, new Vector2(timerX, 0), Alignment.MiddleRight);
        counter.FullText = UiFactory.Label(life.Transform, "FullText", UiText.Live(() => HomeTexts.Full), Sizes.CaptionFont, Palette.Success, timerArea, new Vector2(timerX, 0), Alignment.MiddleRight);
        // Both stay hidden until the counter has a player record with a refill period and picks
        // one in FixedUpdate.
        counter.TimeText.GameObject.SetActive(false);
        counter.FullText.GameObject.SetActive(false);

        var bars = Pill(pills.Transform, "GoldBarPill", L.MoneyPillWidth, barsX, Icons.GoldBar, out fund.GoldBricks);
        var coins = Pill(pills.Transform, "CoinPill", L.MoneyPillWidth, coinsX, Icons.Coin, out fund.GoldCoins);
        var look = root.AddComponent<ThemedHeader>();
        look.bar = strip;
        look.pills = [.. new[] { life, bars, coins }.Select(p => p.GetComponent<Image>()!)];
        // The fields are nullable; OfType drops a null, so the theme list holds real labels only.
        look.texts = [.. new[] { fund.Life, fund.GoldBricks, fund.GoldCoins }.OfType<Text>()];
        look.muted = [counter.TimeText];
        look.good = [counter.FullText];
        var plus = UiFactory.RoundIconButton(coins.Transform, "StoreButton", L.PlusButton, new Vector2((L.MoneyPillWidth / 2) - (L.PlusButton / 2) - L.BadgeCorner, L.PlusButtonY), Icons.Plus);
        // Opens the same store as the home screen's tile, but from the header, so it can be
        // reached while another window is open.
        plus.OnClick.AddListener(fund.OpenStore);
        UiFactory.Shortcut(plus, '+');
        UiFactory.KeyBadge(plus.Transform, "+", new Vector2(L.PlusButton, L.PlusButton));

        // Centre of the right-hand button column, one margin inside the reference width; the login
        // button uses its negative. With a column of 1000, a margin of 20 and a button of 100 it
        // is 430.
        var sideX = (L.ColumnWidth / 2) - Sizes.Margin - (L.SideButton / 2);
        var wheel = GameObject.Ui("TurntableButton", root.Transform);
        SideSlot(wheel.RectTransform, sideX, 0);
        var wheelFace = UiFactory.RoundIconButton(wheel.Transform, "Face", L.SideButton, Vector2.Zero, Icons.Wheel, UiText.Live(() => HomeTexts.LuckyWheel));
        wheelFace.OnClick.AddListener(fund.OpenTurntable);
        UiFactory.Shortcut(wheelFace, 'w');
        UiFactory.KeyBadge(wheelFace.Transform, "W", new Vector2(L.SideButton, L.SideButton));
        // Only the face is toggled; the slot around it stays active and keeps its place.
        fund.WheelFace = wheelFace.GameObject;

        var homeOnly = GameObject.Ui("HomeOnly", root.Transform);
        // Stretched over the root, so SideSlot gives the same positions here as for the wheel
        // outside this group.
        homeOnly.RectTransform.Stretch();
        fund.HomeOnly = homeOnly;
        var chestSlot = GameObject.Ui("TreasureChestButton", homeOnly.Transform);
        // Row 1 lies one SideStep below the wheel in row 0. With a SideTop of 120, a button of 100
        // and a step of 130 the centres are at -170 and -300.
        SideSlot(chestSlot.RectTransform, sideX, 1);
        var chest = UiFactory.RoundIconButton(chestSlot.Transform, "Face", L.SideButton, Vector2.Zero, Icons.Chest, UiText.Live(() => HomeTexts.Chest));
        chest.OnClick.AddListener(fund.OpenTreasureChest);
        UiFactory.Shortcut(chest, 'c');
        // On the left, because the reward count takes the right corner.
        UiFactory.KeyBadge(chest.Transform, "C", new Vector2(L.SideButton, L.SideButton), left: true);
        var corner = (L.SideButton / 2) - L.BadgeCorner;
        fund.LewardNum = UiFactory.CountBadge(chest.Transform, "LewardNumImage", "LewardNum", new Vector2(corner, corner), out var badge);
        fund.LewardNumImage = badge;
        // Hidden until PlayerFund.RefreshLevelRewardNum finds GameLevelRewadCode equal to 1.
        badge.SetActive(false);

        var login = GameObject.Ui("FaceBookButton", homeOnly.Transform);
        SideSlot(login.RectTransform, -sideX, 0);
        var loginFace = UiFactory.RoundIconButton(login.Transform, "Face", L.SideButton, Vector2.Zero, Icons.FacebookLogo, UiText.Live(() => HomeTexts.LogIn));
        loginFace.OnClick.AddListener(fund.FacebookLogIn);
        UiFactory.Shortcut(loginFace, 'f');
        UiFactory.KeyBadge(loginFace.Transform, "F", new Vector2(L.SideButton, L.SideButton));
        // The slot is toggled by login state and its parent by the open window, so the button
        // shows only when both are active.
        fund.FaceBookButton = login;
        return fund;
    }

    /// <summary>
    /// Spans the parent's top edge: the width of 0 is added to the stretched anchors, and the top
    /// pivot lets the height grow downwards.
    /// </summary>
    private static void TopStrip(RectTransform rt, float height)
    {
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = Vector2.Zero;
    }

    // The side buttons hang below the strip in columns of the centred reference width.
    private static void SideSlot(RectTransform rt, float x, int row) =>
        rt.Place(new Vector2(0.5f, 1), new Vector2(L.SideButton, L.SideButton), new Vector2(x, -L.SideTop - (row * L.SideStep) - (L.SideButton / 2)), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Returns the pill so that callers can add to it, as with the counter and the plus button, and
    /// hands out its number label straight into a PlayerFund field.
    /// </summary>
    private static GameObject Pill(Transform parent, string name, float width, float x, Sprite icon, out Text? number)
    {
        var pill = UiFactory.CounterPill(parent, name, new Vector2(width, L.PillHeight), new Vector2(x, 0), icon, out var text);
        number = text;
        return pill;
    }
}
