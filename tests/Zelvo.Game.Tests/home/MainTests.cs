/*
 * Covers the Main screen's labels, start button, task dot, mascot and tiles against a scripted
 * server. The constructor installs the replies, then each test calls Open with a callback that
 * fills the player data before the scene loads, because the screen reads that data as it opens.
 * Taps go through the real UI paths, and where an answer is expected the test pumps until the
 * window is up. Tests of purely local behaviour also check that the server received no request.
 */
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Home;

/// <summary>The Main screen over a scripted server that answers every view with empty lists.</summary>
public sealed class MainTests : IDisposable
{
    private const string Tasks = "Canvas/Main/ButtonGroup/TaskButton";
    private readonly ScriptedResponder _server = new();
    /// <summary>
    /// Null until Open runs, so Dispose has to allow for a test that failed before that.
    /// </summary>
    private HomeScene? _scene;

    /// <summary>
    /// The reply depends on the request path: one containing "shop" or "store", in any letter case,
    /// gets an empty goods list, and any other gets an empty task list. Code 1 marks both as
    /// accepted.
    /// </summary>
    public MainTests() => _server.Script = r => ScriptedReply.Json(r.Path.Contains("shop", StringComparison.OrdinalIgnoreCase) || r.Path.Contains("store", StringComparison.OrdinalIgnoreCase)
        ? "{\"code\":1,\"msg\":\"ok\",\"data\":{\"shopVideoInfo\":[]}}"
        : "{\"code\":1,\"msg\":\"ok\",\"data\":{\"dailyTaskList\":[]}}");

    public void Dispose()
    {
        // The scene goes first, so the client is gone before the server it talks to.
        _scene?.Dispose();
        _server.Dispose();
    }

    private HomeScene Open(Action<UserData> fill) => _scene = new HomeScene(_server.BaseUrl, fill);

    [Fact]
    public void The_screen_shows_the_level_and_its_lightning_cost()
    {
        var s = Open(d => d.userInfo = HomeScene.Player(level: 12));
        Assert.Equal(WindowName.Main, s.OpenWindow);
        Assert.Equal("12", s.TextOf("Canvas/Main/LevelPlate/LevelNum"));
        // The label is the record's expendNum, 5 in HomeScene.Player, with a minus sign in front.
        Assert.Equal("-5", s.Main.expendNum!.Value);
        Assert.True(s.Shown("Canvas/PlayerFund"));
        Assert.Contains("12", s.Headless.Backend.DrawnTexts());
    }

    [Fact]
    public void Above_the_last_level_the_start_button_only_tells_more_levels_are_coming()
    {
        // Level 601 lies past the last playable one, so the tap ends in a hint on the client, with
        // no request and no change of window.
        var s = Open(d => d.userInfo = HomeScene.Player(level: 601));
        s.Tap("Canvas/Main/StartButton");
        s.Net.PumpFor(0.3);

        Assert.True(s.Net.HintShown);
        Assert.Equal("More levels are coming soon", s.Net.Canvas.HintText);
        Assert.Empty(_server.Requests);
        Assert.Equal(WindowName.Main, s.OpenWindow);
    }

    /// <summary>
    /// One task with received 0 is enough to light the dot, as in { 1, 0, 1 }, and so is the sign
    /// flag when every reward is claimed. An empty task list without the flag leaves it dark.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, false, false)]
    [InlineData(new[] { 1, 0, 1 }, false, true)]
    [InlineData(new[] { 1, 1, 1 }, true, true)]
    [InlineData(new int[0], false, false)]
    public void The_task_dot_shows_unclaimed_rewards_or_an_open_sign_in(int[] received, bool sign, bool shown)
    {
        var s = Open(d =>
        {
            d.userInfo = HomeScene.Player();
            d.DailyTaskInfo = [.. received.Select((r, i) => new DailyTaskInfo { taskId = i + 1, received = r })];
            d.SignInData = new SignInData { sign = sign };
        });
        Assert.Equal(shown, s.Find(Tasks + "/Dot").ActiveSelf);
    }

    /// <summary>
    /// Neither the task list nor the sign-in data is filled here, unlike in the theory above, so
    /// the screen has to open without them.
    /// </summary>
    [Fact]
    public void Without_any_task_or_sign_in_data_the_dot_stays_hidden()
    {
        var s = Open(d => d.userInfo = HomeScene.Player());
        Assert.False(s.Find(Tasks + "/Dot").ActiveSelf);
    }

    [Fact]
    public void Exchange_history_while_logged_out_shows_the_login_prompt_and_sends_nothing()
    {
        // HomeScene.Player sets no loginState, which leaves the player logged out.
        var s = Open(d => d.userInfo = HomeScene.Player());
        Assert.False(s.Find("Canvas/Login").ActiveSelf);

        s.Tap("Canvas/Main/ButtonGroup/ExchangeHistoryButton");
        s.Net.PumpFor(0.3);

        Assert.True(s.Find("Canvas/Login").ActiveSelf);
        Assert.Empty(_server.Requests);
        s.Tap("Canvas/Login/Panel/Close");
        Assert.False(s.Find("Canvas/Login").ActiveSelf);
    }

    [Fact]
    public void Two_quick_mascot_taps_both_bounce_and_end_at_rest()
    {
        var s = Open(d => d.userInfo = HomeScene.Player());
        var mascot = s.Main.Monster!.Transform;
        Assert.Equal(Main.MascotRestY, mascot.LocalPosition.Y);

        s.Tap("Canvas/Main/Stage");
        // Three frames lift the mascot off its rest height, so the second tap lands while the
        // first bounce is still under way.
        s.Headless.Step(3);
        Assert.True(mascot.LocalPosition.Y > Main.MascotRestY);
        s.Tap("Canvas/Main/Stage");
        var highest = 0f;
        // The peak is measured only from the second tap on, so exceeding 90 shows that this tap
        // had its own effect. Sixty frames also leave time to settle, and position and scale must
        // then match the rest pose to three decimals, with no leftover from the overlapping
        // bounces.
        for (var i = 0; i < 60; i++)
        {
            s.Headless.Step();
            highest = MathF.Max(highest, mascot.LocalPosition.Y);
        }

        Assert.True(highest > 90, "the second tap lifted the mascot to " + highest);
        Assert.Equal(Main.MascotRestY, mascot.LocalPosition.Y, 3);
        Assert.Equal(1f, mascot.LocalScale.X, 3);
        Assert.Equal(1f, mascot.LocalScale.Y, 3);
    }

    [Theory]
    [InlineData("Canvas/Main/ButtonGroup/StoreButton", WindowName.Store)]
    [InlineData("Canvas/Main/ButtonGroup/TaskButton", WindowName.DailyTask)]
    public void The_store_and_task_tiles_open_their_windows_once_the_data_has_arrived(string button, WindowName window)
    {
        var s = Open(d => d.userInfo = HomeScene.Player());
        s.Tap(button);
        // The enum name doubles as the object's name under Canvas, so WindowName.Store is looked
        // up as "Canvas/Store". Both the window manager's state and the object's visibility must
        // agree.
        Assert.True(s.Net.Pump(() => s.OpenWindow == window && s.Shown("Canvas/" + window)));

        Assert.False(s.Net.HintShown);
        Assert.True(s.Shown("Canvas/Main"));
        // The wheel button itself stays in the header; its first child is what gets switched off
        // while another window is open.
        Assert.False(s.Find("Canvas/PlayerFund/TurntableButton").Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_account_tile_opens_the_account_window_over_Main_and_hides_the_wheel_face()
    {
        var s = Open(d => d.userInfo = HomeScene.Player());
        s.Tap("Canvas/Main/ButtonGroup/AccountButton");
        Assert.True(s.Net.Pump(() => s.OpenWindow == WindowName.Account && s.Shown("Canvas/Account")));

        Assert.False(s.Net.HintShown);
        Assert.False(s.Find("Canvas/PlayerFund/TurntableButton").Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
