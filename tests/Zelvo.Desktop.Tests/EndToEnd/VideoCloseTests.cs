using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Game.Net;
using Zelvo.Game.Theme;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// A rewarded video that ends otherwise than watched to its end and closed at once, in the real window: closed early
/// from the store and from the wheel, and reported closed by the network only after the player left the wheel.
/// </summary>
public sealed class VideoCloseTests
{
    private static readonly string[] AdNetworks = ["AudienceNetwork", "AdMob", "IronSource"];

    // Pixels from a pill's centre up into its face, above its caption, at the window's half scale.
    private static readonly Vector2 FaceTop = new(0, -20);

    [Fact]
    public void A_store_video_closed_early_leaves_every_store_button_as_it_was_and_a_coin_paid_row_then_buys()
    {
        var data = DesktopExecutable.TempFolder();
        using var run = DesktopGame.Start(settings: Settings(data, videoLength: 30, closeDelay: 0), data: data);
        var game = run.Process;
        var mouse = Mouse.Find(run.Environment, game);
        var screen = new ScreenWatch(game, "video-close");
        var buttons = Enumerable.Range(0, 4).Select(row => GameLayout.PointInList("Store", "Parent", row, row < 2 ? "button2" : "button", FourGoods) + FaceTop)
            .Append(GameLayout.PointOf("Store", "CloseButton")).ToArray();
        var watch = buttons[0];
        var buy = buttons[2];
        var closeVideo = GameLayout.CanvasPoint(0, -480);

        screen.After("StroeGoods:{", () => mouse.Click(GameLayout.PointOf("Main", "StoreButton")));
        screen.WaitForColour(watch, ScreenWatch.Rgb(Palette.Success), "the store");
        screen.WaitForColour(buy, ScreenWatch.Rgb(Palette.Gold), "the paid goods");
        var before = screen.Shot().Image;
        screen.Keep("store-before");

        screen.After("on screen", () => mouse.Click(watch));
        screen.Keep("store-video");
        screen.After("Rewarded video ad did close.", () => mouse.Click(closeVideo));
        screen.WaitForColour(watch, ScreenWatch.Rgb(Palette.Success), "the store after the early close");
        var after = screen.Shot().Image;
        screen.Keep("store-after");
        foreach (var button in buttons) Assert.True(ScreenWatch.Alike(before, after, button), $"the store button at {button} changed");
        Assert.Equal(0, screen.Count("BuyStroeGoods:"));

        var answers = screen.Count("UserInfo:{");
        screen.After("BuyStroeGoods:{", () => mouse.Click(buy));
        screen.WaitForCount("UserInfo:{", answers + 1);
        run.Stop();

        var player = PlayerRow.Read(run.Database);
        // 200 at the start less the 150 that 30 lightning cost here; nothing for the video closed early.
        Assert.Equal(200 - 150, player.Coins);
        Assert.Equal(30 + 30, player.Lightning);
    }

    [Fact]
    public void Escape_during_the_wheels_video_keeps_the_wheel_open_and_a_video_reported_after_the_wheel_closed_still_pays()
    {
        var data = DesktopExecutable.TempFolder();
        // The network reports a close ten seconds late, with the wheel in sight and playable meanwhile (long enough
        // for a key press that a busy machine let the window miss to be pressed again).
        using var run = DesktopGame.Start(settings: Settings(data, videoLength: 3, closeDelay: 10), data: data);
        var game = run.Process;
        var mouse = Mouse.Find(run.Environment, game);
        var keys = new Keyboard(run.Environment);
        var screen = new ScreenWatch(game, "video-close");
        var spin = GameLayout.PointOf("Turntable", "StartButton") + FaceTop;
        var green = ScreenWatch.Rgb(Palette.Success);

        screen.After("TurnTable:{", () => mouse.Click(GameLayout.PointOf("PlayerFund", "TurntableButton")));
        screen.WaitForColour(spin, green, "the wheel");

        // Escape while the video plays closes the video only, early: no spin, the wheel stays, Spin answers again.
        screen.After("on screen", () => mouse.Click(spin));
        screen.After("Rewarded video ad did close.", () => keys.Press("Escape", game));
        screen.WaitForColour(spin, green, "Spin after the early close");
        screen.Keep("wheel-after-escape");
        Assert.Equal(0, screen.Count("GetTurnTableReward:"));
        Assert.Equal(0, screen.Count("Window Turntable hidden"));

        // Watched to its end and closed; the player leaves the wheel before the network reports the close.
        screen.After("Rewarded video ad did Complete.", () => mouse.Click(spin));
        const string VideoClosed = "Rewarded video: .* closed";
        var closes = Regex.Count(game.Output, VideoClosed);
        keys.Press("Escape", game);
        screen.WaitForPattern(VideoClosed, closes + 1);
        // Should this press share an event poll with the last one's release, the window misses it and it is pressed again.
        screen.After("Window Turntable hidden", () => keys.Press("Escape", game));
        Assert.Equal(1, screen.Count("Rewarded video ad did close."));
        Assert.Equal(0, screen.Count("GetTurnTableReward:"));
        screen.WaitForCount("GetTurnTableReward:{", 1);
        screen.WaitForCount("Rewarded video ad did close.", 2);
        screen.KeepSettled("main-after-late-close");
        run.Stop();

        // 200 at the start and the wheel's only prize, 10 coins.
        Assert.Equal(200 + 10, PlayerRow.Read(run.Database).Coins);
    }

    // Every network fills at once with a video of this length; the store's 30 lightning cost 150 coins and the wheel
    // has one prize, 10 coins.
    private static Dictionary<string, string?> Settings(string folder, int videoLength, int closeDelay)
    {
        var settings = new Dictionary<string, string?>
        {
            ["ZELVO_Economy__File"] = Economy(folder),
            ["ZELVO_Logging__LogLevel__Default"] = "Debug",
        };
        foreach (var network in AdNetworks)
        {
            settings[$"ZELVO_Ads__{network}__FillRate"] = "1";
            settings[$"ZELVO_Ads__{network}__LoadDelay"] = "0";
            settings[$"ZELVO_Ads__{network}__VideoLength"] = videoLength.ToString(System.Globalization.CultureInfo.InvariantCulture);
            settings[$"ZELVO_Ads__{network}__CloseDelay"] = closeDelay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return settings;
    }

    private static string Economy(string folder)
    {
        using var shipped = typeof(Zelvo.Server.Economy.EconomyLoader).Assembly.GetManifestResourceStream("Zelvo.Server.economy.json")!;
        var rules = JsonNode.Parse(shipped)!;
        rules["lightning"]!["recoverSeconds"] = 86400;
        rules["store"]![2]!["price"] = 150;
        foreach (var prize in rules["wheel"]!["prizes"]!.AsArray()) prize!["weight"] = prize["id"]!.GetValue<int>() == 1 ? 1 : 0;
        var file = Path.Combine(folder, "economy.json");
        File.WriteAllText(file, rules.ToJsonString());
        return file;
    }

    // The store's list as the server sends it: two video goods, then two paid ones.
    private static void FourGoods(UserData data) => data.StoreGoods =
        [.. Enumerable.Range(1, 4).Select(i => new StoreGoods { id = i, type = i, priceType = i <= 2 ? 1 : 2, rewardType = 1, rewardName = "Goods", price = i <= 2 ? "0/5" : "300" })];
}
