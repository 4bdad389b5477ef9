using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Game.Play;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// The whole core loop in the real window with the embedded server: start, solve three levels by real mouse drags,
/// collect the rewards, and read the outcome from the server's own database. Screenshots stay as test output.
/// </summary>
public sealed class CoreLoopTests
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(30);

    [Fact]
    public void Three_levels_solved_with_the_mouse_bring_the_player_to_level_four()
    {
        var start = GameLayout.PointOf("Main", "StartButton");
        var next = GameLayout.PointOf("GW_GAME_PLAY", "NextButton");
        var doubled = GameLayout.PointOf("GW_GAME_PLAY", "DoubleButton");
        var closeVideo = GameLayout.CanvasPoint(0, -480);
        var openBox = GameLayout.PointOf("RewardBoxReward", "OpenButton");
        var solutions = new[] { 1, 2, 3 }.Select(GameLayout.SolutionOf).ToArray();

        using var x = XvfbServer.Start();
        var data = DesktopExecutable.TempFolder();
        // Debug lines mark what each step waits for: a window ready, a level built, a popup in place, a video's stages.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["ZELVO_Logging__LogLevel__Default"] = "Debug" };
        foreach (var network in new[] { "AudienceNetwork", "AdMob", "IronSource" })
        {
            // Every network fills at once with a two-second video, so the test decides what the player does.
            env[$"ZELVO_Ads__{network}__FillRate"] = "1";
            env[$"ZELVO_Ads__{network}__LoadDelay"] = "0";
            env[$"ZELVO_Ads__{network}__VideoLength"] = "2";
        }
        using var game = DesktopExecutable.Direct(["--data-dir", data], env);
        Assert.True(game.WaitForOutput("Main screen ready", DesktopExecutable.Timeout), game.Output);
        var mouse = Mouse.Find(env, game);
        var shots = new Screenshots(game, data);
        WaitForCount(game, "Window Main ready", 1);
        shots.Take("main");

        // Level 1 is a reward-box level; in an open region its win leads back to the Main screen.
        mouse.Click(start);
        WaitForCount(game, "GameStart:{", 1);
        WaitForCount(game, "Level 1 ready", 1);
        WaitForCount(game, "Window GW_GAME_PLAY ready", 1);
        shots.Take("game");
        mouse.Drag(solutions[0]);
        WaitForCount(game, "Window RewardBoxReward shown", 1);
        shots.Take("box");
        mouse.Click(openBox);
        WaitForCount(game, "GetLevelReward:{", 1);
        WaitForCount(game, "popupWin in place", 1);
        shots.Take("win");
        mouse.Click(next);
        WaitForCount(game, "GameOver:{", 1);
        Assert.True(game.WaitForOutput("开放地区返回主界面", Step), game.Output);
        WaitForCount(game, "Window Main ready", 2);

        // Level 2 from the Main screen: the double reward, with the video watched to its end.
        mouse.Click(start);
        WaitForCount(game, "GameStart:{", 2);
        WaitForCount(game, "Level 2 ready", 1);
        WaitForCount(game, "Window GW_GAME_PLAY ready", 2);
        mouse.Drag(solutions[1]);
        WaitForCount(game, "popupWin in place", 2);
        mouse.Click(doubled);
        WaitForVideo(game, "on screen", 1);
        shots.Take("video");
        WaitForVideo(game, "finished", 1);
        mouse.Click(closeVideo);
        WaitForCount(game, "GameOver:{", 2);
        WaitForCount(game, "GameStart:{", 3);
        WaitForCount(game, "Level 3 ready", 1);

        // Level 3: a video closed early grants nothing and leaves the popup; next then reports the plain reward.
        mouse.Drag(solutions[2]);
        WaitForCount(game, "popupWin in place", 3);
        mouse.Click(doubled);
        WaitForVideo(game, "on screen", 2);
        mouse.Click(closeVideo);
        WaitForVideo(game, "closed", 2);
        Assert.Equal(2, Regex.Count(game.Output, Regex.Escape("GameOver:{")));
        mouse.Click(next);
        WaitForCount(game, "GameOver:{", 3);
        WaitForCount(game, "GameStart:{", 4);
        WaitForCount(game, "Level 4 ready", 1);
        shots.Take("level4");

        using (var term = new ProcessRun("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])) term.WaitForExit(TimeSpan.FromSeconds(10));
        Assert.True(game.WaitForExit(DesktopExecutable.Timeout) == 0, game.Output);

        var (node, lightning, coins) = Player(Path.Combine(data, "zelvo.db"));
        Assert.Equal(4, node);
        // 30 at the start, 5 for each paid start: levels 1 to 3 and the fourth that the last win popup began.
        Assert.Equal(30 - (4 * 5), lightning);
        // 200 at the start, 20 for each level won, and level 2's doubled.
        Assert.Equal(200 + 20 + 40 + 20, coins);
    }

    private static void WaitForCount(ProcessRun game, string text, int count) => WaitForPattern(game, Regex.Escape(text), count);

    // A stage of whichever network's rewarded video is on screen.
    private static void WaitForVideo(ProcessRun game, string stage, int count) => WaitForPattern(game, "Rewarded video: [^\\n]*? " + stage, count);

    private static void WaitForPattern(ProcessRun game, string pattern, int count)
    {
        var text = pattern;
        var until = DateTime.UtcNow + Step;
        while (DateTime.UtcNow < until)
        {
            if (Regex.Count(game.Output, pattern) >= count) return;
            Assert.False(game.HasExited, game.Output);
            Thread.Sleep(50);
        }
        Assert.Fail($"Waited for {count} x '{text}':\n{game.Output}");
    }

    private static (int Node, int Lightning, int Coins) Player(string database)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT game_node, heart_num, coin FROM players";
        using var row = read.ExecuteReader();
        Assert.True(row.Read(), "no player in the database");
        var result = (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2));
        Assert.False(row.Read(), "more than one player");
        return result;
    }

    /// <summary>The window as the game itself saves it on SIGUSR1, kept under the test output with the stage's name.</summary>
    private sealed class Screenshots(ProcessRun game, string data)
    {
        private int _taken;

        public void Take(string stage)
        {
            using (var signal = new ProcessRun("kill", ["-USR1", game.Id.ToString(CultureInfo.InvariantCulture)])) signal.WaitForExit(TimeSpan.FromSeconds(10));
            _taken++;
            WaitForCount(game, "Screenshot written to", _taken);
            var newest = new DirectoryInfo(Path.Combine(data, "screenshots")).GetFiles("*.png").OrderByDescending(f => f.LastWriteTimeUtc).First();
            File.Copy(newest.FullName, Path.Combine(DesktopExecutable.ScreenshotFolder, "core-loop-" + stage + ".png"), overwrite: true);
        }
    }
}
