using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// The whole core loop in the real window with the embedded server: start, solve three levels by real mouse drags,
/// collect the rewards, and read the outcome from the server's own database. Screenshots stay as test output.
/// </summary>
public sealed class CoreLoopTests
{
    // Debug lines mark what each step waits for: a window ready, a level built, a popup in place, a video's stages.
    private static readonly Dictionary<string, string?> DebugLog = new() { ["ZELVO_Logging__LogLevel__Default"] = "Debug" };

    [Fact]
    public void Three_levels_solved_with_the_mouse_bring_the_player_to_level_four()
    {
        var start = GameLayout.PointOf("Main", "StartButton");
        var next = GameLayout.PointOf("GW_GAME_PLAY", "NextButton");
        var doubled = GameLayout.PointOf("GW_GAME_PLAY", "DoubleButton");
        var closeVideo = GameLayout.CanvasPoint(0, -480);
        var openBox = GameLayout.PointOf("RewardBoxReward", "OpenButton");
        var solutions = new[] { 1, 2, 3 }.Select(GameLayout.SolutionOf).ToArray();

        using var run = DesktopGame.Start(settings: DebugLog, instantAds: true);
        var game = run.Process;
        var mouse = Mouse.Find(run.Environment, game);
        var shots = new ScreenWatch(game, "core-loop");
        shots.WaitForCount("Window Main ready", 1);
        shots.Keep("main");

        // Level 1 is a reward-box level; in an open region its win leads back to the Main screen.
        mouse.Click(start);
        shots.WaitForCount("GameStart:{", 1);
        shots.WaitForCount("Level 1 ready", 1);
        shots.WaitForCount("Window GW_GAME_PLAY ready", 1);
        shots.Keep("game");
        mouse.Drag(solutions[0]);
        shots.WaitForCount("Window RewardBoxReward shown", 1);
        shots.Keep("box");
        mouse.Click(openBox);
        shots.WaitForCount("GetLevelReward:{", 1);
        shots.WaitForCount("popupWin in place", 1);
        shots.Keep("win");
        mouse.Click(next);
        shots.WaitForCount("GameOver:{", 1);
        shots.WaitForCount("开放地区返回主界面", 1);
        shots.WaitForCount("Window Main ready", 2);

        // Level 2 from the Main screen: the double reward, with the video watched to its end.
        mouse.Click(start);
        shots.WaitForCount("GameStart:{", 2);
        shots.WaitForCount("Level 2 ready", 1);
        shots.WaitForCount("Window GW_GAME_PLAY ready", 2);
        mouse.Drag(solutions[1]);
        shots.WaitForCount("popupWin in place", 2);
        mouse.Click(doubled);
        WaitForVideo(shots, "on screen", 1);
        shots.Keep("video");
        WaitForVideo(shots, "finished", 1);
        mouse.Click(closeVideo);
        shots.WaitForCount("GameOver:{", 2);
        shots.WaitForCount("GameStart:{", 3);
        shots.WaitForCount("Level 3 ready", 1);

        // Level 3: a video closed early grants nothing and leaves the popup; next then reports the plain reward.
        mouse.Drag(solutions[2]);
        shots.WaitForCount("popupWin in place", 3);
        mouse.Click(doubled);
        WaitForVideo(shots, "on screen", 2);
        mouse.Click(closeVideo);
        WaitForVideo(shots, "closed", 2);
        Assert.Equal(2, shots.Count("GameOver:{"));
        mouse.Click(next);
        shots.WaitForCount("GameOver:{", 3);
        shots.WaitForCount("GameStart:{", 4);
        shots.WaitForCount("Level 4 ready", 1);
        shots.Keep("level4");

        run.Stop();

        var player = PlayerRow.Read(run.Database);
        Assert.Equal(4, player.Node);
        // 30 at the start, 5 for each paid start: levels 1 to 3 and the fourth that the last win popup began.
        Assert.Equal(30 - (4 * 5), player.Lightning);
        // 200 at the start, 20 for each level won, and level 2's doubled.
        Assert.Equal(200 + 20 + 40 + 20, player.Coins);
    }

    // A stage of whichever network's rewarded video is on screen.
    private static void WaitForVideo(ScreenWatch shots, string stage, int count) => shots.WaitForPattern("Rewarded video: [^\\n]*? " + stage, count);
}
