using System.Text.RegularExpressions;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// The whole core loop in the real window with the embedded server: start, solve three levels by real mouse drags,
/// collect the rewards, and read the outcome from the server's own database. Screenshots stay as test output.
/// </summary>
public sealed class CoreLoopTests
{
    [Fact]
    public void Three_levels_solved_with_the_mouse_bring_the_player_to_level_four()
    {
        var start = GameLayout.PointOf("Main", "StartButton");
        var next = GameLayout.PointOf("GW_GAME_PLAY", "NextButton");
        var doubled = GameLayout.PointOf("GW_GAME_PLAY", "DoubleButton");
        var closeVideo = GameLayout.CanvasPoint(0, -480);
        var openBox = GameLayout.PointOf("RewardBoxReward", "OpenButton");
        var solutions = new[] { 1, 2, 3 }.Select(GameLayout.SolutionOf).ToArray();

        using var run = DesktopGame.Start(instantAds: true);
        var game = run.Process;
        var mouse = Mouse.Find(run.Environment);
        var shots = new ScreenWatch(game, run.Data, "core-loop");
        Thread.Sleep(800);
        shots.Keep("main");

        // Level 1 is a reward-box level; in an open region its win leads back to the Main screen.
        mouse.Click(start);
        shots.WaitForCount("GameStart:{", 1);
        Thread.Sleep(1200);
        shots.Keep("game");
        mouse.Drag(solutions[0]);
        Thread.Sleep(2200);
        shots.Keep("box");
        mouse.Click(openBox);
        shots.WaitForCount("GetLevelReward:{", 1);
        Thread.Sleep(1200);
        shots.Keep("win");
        mouse.Click(next);
        shots.WaitForCount("GameOver:{", 1);
        Assert.True(game.WaitForOutput("开放地区返回主界面", ScreenWatch.Step), game.Output);
        Thread.Sleep(1000);

        // Level 2 from the Main screen: the double reward, with the video watched to its end.
        mouse.Click(start);
        shots.WaitForCount("GameStart:{", 2);
        Thread.Sleep(1200);
        mouse.Drag(solutions[1]);
        Thread.Sleep(2200);
        mouse.Click(doubled);
        Thread.Sleep(1000);
        shots.Keep("video");
        Thread.Sleep(2500);
        mouse.Click(closeVideo);
        shots.WaitForCount("GameOver:{", 2);
        shots.WaitForCount("GameStart:{", 3);
        Thread.Sleep(1500);

        // Level 3: a video closed early grants nothing and leaves the popup; next then reports the plain reward.
        mouse.Drag(solutions[2]);
        Thread.Sleep(2200);
        mouse.Click(doubled);
        Thread.Sleep(800);
        mouse.Click(closeVideo);
        Thread.Sleep(1500);
        Assert.Equal(2, Regex.Count(game.Output, Regex.Escape("GameOver:{")));
        mouse.Click(next);
        shots.WaitForCount("GameOver:{", 3);
        shots.WaitForCount("GameStart:{", 4);
        Thread.Sleep(1000);
        shots.Keep("level4");

        run.Stop();

        var player = PlayerRow.Read(run.Database);
        Assert.Equal(4, player.Node);
        // 30 at the start, 5 for each paid start: levels 1 to 3 and the fourth that the last win popup began.
        Assert.Equal(30 - (4 * 5), player.Lightning);
        // 200 at the start, 20 for each level won, and level 2's doubled.
        Assert.Equal(200 + 20 + 40 + 20, player.Coins);
    }
}
