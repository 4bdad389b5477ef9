using System.Numerics;
using System.Text.Json.Nodes;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Game.Net;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// The reward windows in the real window with the embedded server, pressed with the real mouse: the first level
/// won, the wheel spun once after a video, a sign-in and the won level's task claimed in the tasks window, a store
/// item bought with a video and one with coins; the balances read from the server's own database. Every step waits
/// for what the player would see (a button's colour in a fresh screenshot) or for the game's request log.
/// </summary>
public sealed class RewardWindowsTests
{
    // Pixels from a pill's centre up into its face, above its caption, at the window's half scale.
    private static readonly Vector2 FaceTop = new(0, -20);

    [Fact]
    public void The_wheel_sign_in_task_and_store_pay_what_the_server_records()
    {
        var start = GameLayout.PointOf("Main", "StartButton");
        var openBox = GameLayout.PointOf("RewardBoxReward", "OpenButton");
        var next = GameLayout.PointOf("GW_GAME_PLAY", "NextButton");
        var closeVideo = GameLayout.CanvasPoint(0, -480);
        var solution = GameLayout.SolutionOf(1);
        var wheelButton = GameLayout.PointOf("PlayerFund", "TurntableButton");
        var spin = GameLayout.PointOf("Turntable", "StartButton");
        var wheelBack = GameLayout.PointOf("Turntable", "CloseButton");
        var collect = GameLayout.PointOf("RewardPanel", "Button");
        // A point of the wheel's gold rim between two bulbs, which the stand-in video covers while it fades out.
        var rim = GameLayout.CanvasPoint(439, 119);
        var taskTile = GameLayout.PointOf("Main", "TaskButton");
        var signTab = GameLayout.PointOf("DailyTask", "Change");
        var signIn = GameLayout.PointOf("DailyTask", "Button");
        var tasksBack = GameLayout.PointOf("DailyTask", "CloseButton");
        var claim = GameLayout.PointInList("DailyTask", "Parent", 0, "FinishButton", FourTasks);
        var coinPlus = GameLayout.PointOf("PlayerFund", "StoreButton");
        var watch = GameLayout.PointInList("Store", "Parent", 1, "button2", FourGoods);
        var buy = GameLayout.PointInList("Store", "Parent", 2, "button", FourGoods);
        var storeBack = GameLayout.PointOf("Store", "CloseButton");
        var green = ScreenWatch.Rgb(Palette.Success);

        var data = DesktopExecutable.TempFolder();
        using var run = DesktopGame.Start(settings: new Dictionary<string, string?> { ["ZELVO_Economy__File"] = Economy(data), ["ZELVO_Logging__LogLevel__Default"] = "Debug" }, instantAds: true, data: data);
        var game = run.Process;
        var mouse = Mouse.Find(run.Environment, game);
        var screen = new ScreenWatch(game, "rewards");
        screen.WaitForColour(start + FaceTop, green, "the Main screen");

        // Level 1, won with the mouse; its reward box opens without a video; back on Main the hand points the way.
        var main = screen.Shot().Image;
        screen.After("GameStart:{", () => mouse.Click(start));
        screen.WaitForSettledChange(main, solution, "the first board");
        mouse.Drag(solution);
        screen.WaitForColour(openBox + FaceTop, green, "the reward box");
        screen.After("GetLevelReward:{", () => mouse.Click(openBox));
        screen.WaitForColour(next + FaceTop, ScreenWatch.Rgb(PlayLayout.Accent), "the win popup");
        screen.After("开放地区返回主界面", () => mouse.Click(next));
        screen.WaitForColour(start + FaceTop, green, "Main after level 1");
        screen.Keep("main-pointer");

        // The wheel: at rest, turning after the watched video, then the prize panel.
        screen.After("TurnTable:{", () => mouse.Click(wheelButton));
        screen.WaitForColour(spin + FaceTop, green, "the wheel");
        screen.Keep("wheel-rest");
        WatchVideo(screen, mouse, spin, closeVideo);
        screen.WaitForCount("GetTurnTableReward:{", 1);
        screen.WaitForColour(rim, ScreenWatch.Rgb(Palette.Gold), "the wheel after the video");
        screen.Keep("wheel-spin");
        screen.WaitForColours([collect + FaceTop + new Vector2(-100, 0), collect + FaceTop + new Vector2(100, 0)], green, "the prize panel");
        screen.Keep("prize-panel");
        screen.After("UserInfo:{", () => mouse.Click(collect));
        screen.WaitForColour(spin + FaceTop, green, "the wheel after the prize");
        mouse.Click(wheelBack);
        screen.WaitForColour(start + FaceTop, green, "Main after the wheel");

        // The tasks window: the won level's task claimed after a video, then today's sign-in on the second tab.
        screen.After("DailyInfo:{", () => mouse.Click(taskTile));
        screen.WaitForColour(claim + FaceTop, green, "the finished task");
        screen.Keep("tasks");
        WatchVideo(screen, mouse, claim, closeVideo);
        screen.WaitForCount("GetDailyTaskReward:{", 1);
        screen.WaitForColour(signTab, ScreenWatch.Rgb(Palette.Background), "the tasks after the claim");
        screen.Keep("tasks-claimed");
        screen.After("SignReward:{", () => mouse.Click(signTab));
        screen.WaitForColour(signIn + FaceTop, green, "the sign-in tab");
        screen.Keep("sign-in");
        screen.After("SignIn:{", () => mouse.Click(signIn));
        screen.WaitForColour(signIn + FaceTop, ScreenWatch.Rgb(Palette.Background), "the signed day");
        screen.Keep("signed-in");
        screen.After("DailyInfo:{", () => mouse.Click(tasksBack));
        screen.WaitForColour(start + FaceTop, green, "Main after the tasks");

        // The store from the coin "+": 100 coins for a video, 30 lightning for 300 coins.
        screen.After("StroeGoods:{", () => mouse.Click(coinPlus));
        screen.WaitForColour(watch + FaceTop, green, "the store");
        // The sign-in's toast has gone from over the paid goods.
        screen.WaitForColour(buy + FaceTop, ScreenWatch.Rgb(Palette.Gold), "the paid goods");
        screen.Keep("store");
        WatchVideo(screen, mouse, watch, closeVideo);
        screen.WaitForCount("BuyStroeGoods:{", 1);
        screen.WaitForColour(buy + FaceTop, ScreenWatch.Rgb(Palette.Gold), "the store after the video");
        var answers = screen.Count("UserInfo:{");
        screen.After("BuyStroeGoods:{", () => mouse.Click(buy));
        screen.WaitForCount("UserInfo:{", answers + 1);
        screen.WaitForColour(buy + FaceTop, ScreenWatch.Rgb(Palette.Gold), "the store after the purchase");
        screen.Keep("store-bought");
        mouse.Click(storeBack);
        screen.WaitForColour(start + FaceTop, green, "Main after the store");

        run.Stop();

        var player = PlayerRow.Read(run.Database);
        Assert.Equal(2, player.Node);
        // 200 at the start; +20 for level 1, +10 from the wheel, +60 for the task, +50 for day 1, +100 for the
        // video goods, -300 for the lightning.
        Assert.Equal(200 + 20 + 10 + 60 + 50 + 100 - 300, player.Coins);
        // Level 1's reward box.
        Assert.Equal(100, player.Bars);
        // 30 at the start, 5 for level 1, 30 bought (the refill clock is a day long here).
        Assert.Equal(30 - 5 + 30, player.Lightning);
    }

    // Presses a button that asks for a rewarded video, lets the two-second video end and closes it.
    private static void WatchVideo(ScreenWatch screen, Mouse mouse, Vector2 button, Vector2 closeVideo)
    {
        screen.After("Rewarded video ad did Complete.", () => mouse.Click(button));
        screen.After("Rewarded video ad did close.", () => mouse.Click(closeVideo));
    }

    // The shipped economy with a known wheel draw (10 coins), a one-win first task and a day-long refill.
    private static string Economy(string folder)
    {
        using var shipped = typeof(Zelvo.Server.Economy.EconomyLoader).Assembly.GetManifestResourceStream("Zelvo.Server.economy.json")!;
        var rules = JsonNode.Parse(shipped)!;
        rules["lightning"]!["recoverSeconds"] = 86400;
        rules["dailyTasks"]![0]!["taskCount"] = 1;
        rules["dailyTasks"]![0]!["taskTitle"] = "Win a level";
        foreach (var prize in rules["wheel"]!["prizes"]!.AsArray()) prize!["weight"] = prize["id"]!.GetValue<int>() == 1 ? 1 : 0;
        var file = Path.Combine(folder, "economy.json");
        File.WriteAllText(file, rules.ToJsonString());
        return file;
    }

    // The lists as the server sends them: four tasks, the first finished; two video goods, then two paid ones.
    private static void FourTasks(UserData data) => data.DailyTaskInfo =
        [.. Enumerable.Range(1, 4).Select(i => new DailyTaskInfo { taskId = i, taskTitle = "Task", taskCount = 1, finished = i == 1 ? 1 : 0, jumpType = 2 })];

    private static void FourGoods(UserData data) => data.StoreGoods =
        [.. Enumerable.Range(1, 4).Select(i => new StoreGoods { id = i, type = i, priceType = i <= 2 ? 1 : 2, rewardType = 1, rewardName = "Goods", price = i <= 2 ? "0/5" : "300" })];
}
