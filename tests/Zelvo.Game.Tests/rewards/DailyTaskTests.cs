/*
 * Takes a signed-in player through the daily tasks window against the fixture's server: the
 * sign-in tab, the doubled sign-in after a video, the claim of a finished task and the jump to the
 * wheel. Signed starts the fixture, with changed economy rules if asked, and OpenTasks taps the
 * tile on Main and waits for the rows. Taps act at once but answers arrive later, so tests check
 * locks right after a tap and use Pump for anything the server must confirm. Request counts come
 * from the fixture's log, which adds up over the whole test.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Rewards.Daily;
using Zelvo.Game.Theme;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;
using static Zelvo.Game.Tests.Rewards.RewardSteps;
using Task = System.Threading.Tasks.Task;

namespace Zelvo.Game.Tests.Rewards;

public sealed class DailyTaskTests
{
    private const string TaskTile = "Canvas/Main/ButtonGroup/TaskButton";
    private const string MainDot = "Canvas/Main/ButtonGroup/TaskButton/Dot";

    // The first task asks for one win, so a single level finishes it.
    private static void OneWin(JsonNode rules)
    {
        // Changes the rules before the server starts, as Signed hands this method on to
        // StartAsync.
        rules["dailyTasks"]![0]!["taskCount"] = 1;
        rules["dailyTasks"]![0]!["taskTitle"] = "Win a level";
    }

    /// <summary>
    /// The caller owns the returned fixture and disposes of it; each test also makes it current
    /// again after the await.
    /// </summary>
    private static async Task<PlayFixture> Signed(Action<JsonNode>? economy = null)
    {
        var f = await PlayFixture.StartAsync(economy);
        f.MakeCurrent();
        f.SignIn();
        return f;
    }

    /// <summary>
    /// The window can be open before its list has arrived, so the wait also asks for at least one
    /// row. The toast in the message tells what the game reported if the wait runs out.
    /// </summary>
    private static DailyTask OpenTasks(PlayFixture f)
    {
        Tap(f, TaskTile);
        var window = f.Headless.Find("Canvas/DailyTask")!.GetComponent<DailyTask>()!;
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.DailyTask && window.GameObject.ActiveInHierarchy && Rows(window).Count > 0), "the tasks did not open: " + f.Toast);
        f.Headless.Step(2);
        return window;
    }

    /// <summary>
    /// Only active children count as rows, in the order of the list. The component needs its full
    /// name because Task is an alias for the threading type in these usings.
    /// </summary>
    private static List<DailyTaskCase> Rows(DailyTask window) =>
        [.. window.Task!.GetComponent<Zelvo.Game.Rewards.Daily.Task>()!.Parent!.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<DailyTaskCase>()!)];

    [Fact]
    public async Task The_tasks_window_opens_on_its_task_tab_and_signs_in_from_its_second_tab_once_per_press()
    {
        using var f = await Signed();
        f.MakeCurrent();
        var window = OpenTasks(f);
        Assert.Equal(4, Rows(window).Count);
        Assert.Equal(Palette.TabText, window.TaskText!.Color);
        Assert.Equal(Palette.TabOtherText, window.SignInText!.Color);
        // The raised face marks the selected tab.
        Assert.False(window.SignInBuoon!.TargetGraphic!.Enabled);
        Assert.True(window.TaskButton!.TargetGraphic!.Enabled);
        Assert.True(window.Dot!.ActiveSelf, "the first day's sign-in is due");
        // The counter stands at 0 of 3, so this first task is still open after the sign-in below.
        Assert.Equal("0/3", Rows(window)[0].OngoingButtonText!.Value);

        Tap(f, "Canvas/DailyTask/Bg/Tabs/Change");
        var page = window.SignIn!.GetComponent<SignIn>()!;
        // Waits for both halves of the switch, since the new page must be shown and the old one
        // hidden.
        Assert.True(f.Pump(() => page.GameObject.ActiveInHierarchy && !window.Task!.ActiveSelf));
        Assert.Equal(Palette.TabText, window.SignInText.Color);
        Assert.True(window.SignInBuoon.TargetGraphic.Enabled);
        Assert.False(window.TaskButton.TargetGraphic.Enabled);
        Assert.True(page.Button!.ActiveSelf);
        Assert.Equal("+50", page.Days[0].Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);

        // Two presses: the first locks both sign-in buttons until the answer, the second sends nothing.
        var coins = f.Data.userInfo!.coin;
        Tap(f, "Canvas/DailyTask/Bg/Pages/SignIn/Buttons/Button");
        // Checked without pumping in between: the lock must be set by the press itself, or a
        // second press could get through before the answer.
        Assert.False(page.Button.GetComponent<Button>()!.Interactable);
        Assert.False(page.DoubleButton!.GetComponent<Button>()!.Interactable);
        Tap(f, "Canvas/DailyTask/Bg/Pages/SignIn/Buttons/Button");
        Assert.True(f.Pump(() => page.Already!.ActiveSelf), "the sign-in did not pass: " + f.Toast);
        Assert.Equal(1, Sent(f, "SignIn:"));
        // The first day pays 50, as its cell showed; a second sign-in that passed would have made
        // it 100.
        Assert.Equal(coins + 50, f.Data.userInfo!.coin);
        Assert.Equal(f.Data.userInfo.coin.ToString(CultureInfo.InvariantCulture), PlayerFund.Existing!.GoldCoins!.Value);
        Assert.True(page.Days[0].Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.False(page.Days[1].Transform.GetChild(3).GameObject.ActiveSelf);
        // The window's own dot stands for the sign-in and goes out with it, while the dot on Main
        // also covers unclaimed tasks and stays on below.
        Assert.False(window.Dot.ActiveSelf);
        Assert.False(f.Data.SignInData!.sign);

        // Back: the Main dot follows the fresh list (four tasks still unclaimed), the wheel face comes back.
        Tap(f, "Canvas/DailyTask/Bg/CloseButton");
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !window.GameObject.ActiveSelf));
        Assert.True(f.Headless.Find(MainDot)!.ActiveSelf);
        // The logged text means "number of unclaimed task rewards: 4".
        Assert.True(f.Logged("未领取的任务奖励数量:4"));
        Assert.True(f.Headless.Find("Canvas/PlayerFund/TurntableButton/Face")!.ActiveSelf);
    }

    [Fact]
    public async Task The_doubled_sign_in_asks_for_a_video_first_and_pays_the_day_twice()
    {
        using var f = await Signed();
        f.MakeCurrent();
        var window = OpenTasks(f);
        Tap(f, "Canvas/DailyTask/Bg/Tabs/Change");
        var page = window.SignIn!.GetComponent<SignIn>()!;
        Assert.True(f.Pump(() => page.GameObject.ActiveInHierarchy));
        var coins = f.Data.userInfo!.coin;

        Tap(f, "Canvas/DailyTask/Bg/Pages/SignIn/Buttons/DoubleButton");
        // The press alone must not sign in; the request may go out only once the video has been
        // watched.
        Assert.Equal(0, Sent(f, "SignIn:"));
        WatchVideo(f);
        Assert.True(f.Pump(() => page.Already!.ActiveSelf), "the doubled sign-in did not pass: " + f.Toast);
        // This line goes on with a brace, so it is not the request line that Sent counts, which
        // goes on with "http".
        Assert.Contains(f.Log.Lines, l => l.StartsWith("SignIn:{", StringComparison.Ordinal));
        // Twice the 50 of the first day.
        Assert.Equal(coins + 100, f.Data.userInfo!.coin);
    }

    [Fact]
    public async Task A_won_level_finishes_its_task_whose_claim_after_a_video_pays_once_and_marks_the_row_received()
    {
        using var f = await Signed(OneWin);
        f.MakeCurrent();
        f.StartLevel();
        f.PlayToWin();
        f.TapUi(f.Win.nextButton!.GameObject);
        // Besides the window, this waits for fresh user info: gameNode 2 shows that the server has
        // counted the win of level 1, on which the task's progress rests.
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && f.Center.UserInfoState == CommunicateState.Passed && f.Data.userInfo!.gameNode == 2));
        Assert.True(f.Pump(() => WindowManager.instance!.Guide!.ActiveSelf));
        // The guide is up on Main after this win, and the stage is tapped before the test moves on
        // to the task tile.
        f.TapUi(f.Headless.Find("Canvas/Main/Stage")!);

        var window = OpenTasks(f);
        var row = Rows(window)[0];
        Assert.True(row.FinishButton!.ActiveSelf);
        Assert.False(row.OngoingButton!.ActiveSelf);
        var coins = f.Data.userInfo!.coin;

        f.TapUi(row.FinishButton);
        // The second press comes before the video has even shown; one request and a gain of 60
        // rather than 120 prove that it claimed nothing.
        f.TapUi(row.FinishButton);
        WatchVideo(f);
        Assert.True(f.Pump(() => row.ReceivedButton!.ActiveSelf), "the claim did not pass: " + f.Toast);
        Assert.False(row.FinishButton.ActiveSelf);
        Assert.Equal(1, Sent(f, "GetDailyTaskReward:"));
        Assert.Equal(coins + 60, f.Data.userInfo!.coin);
        Assert.Equal(f.Data.userInfo.coin.ToString(CultureInfo.InvariantCulture), PlayerFund.Existing!.GoldCoins!.Value);
    }

    [Fact]
    public async Task The_go_button_of_the_wheel_task_leaves_for_the_wheel_and_its_back_button_returns_to_Main()
    {
        using var f = await Signed();
        f.MakeCurrent();
        var window = OpenTasks(f);
        var wheelTask = Rows(window)[1];
        // Jump type 1 leads to the wheel, so the test first makes sure that the second row really
        // is that task.
        Assert.Equal(1, f.Data.DailyTaskInfo![1].jumpType);
        f.TapUi(wheelTask.OngoingButton!);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Turntable && !window.GameObject.ActiveSelf));
        // The wheel button in the header loses its face while the wheel is open.
        Assert.False(f.Headless.Find("Canvas/PlayerFund/TurntableButton/Face")!.ActiveSelf);
        Assert.Equal(Zelvo.Game.Puzzle.GameState.SELECT_GAME, Zelvo.Game.Puzzle.GameManager.gameState);
        Tap(f, "Canvas/Turntable/Content/Panel/CloseButton");
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !f.Headless.Find("Canvas/Turntable")!.ActiveSelf));
    }
}
