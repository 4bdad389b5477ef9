using System.Text.RegularExpressions;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>A win is not lost when the game is ended on its win popup: the level end goes to the server first.</summary>
public sealed class QuitOnWinTests
{
    private static readonly Dictionary<string, string?> DebugLog = new() { ["ZELVO_Logging__LogLevel__Default"] = "Debug" };

    [Fact]
    public void Quitting_on_the_win_popup_keeps_the_level_won_after_a_restart()
    {
        var openBox = GameLayout.PointOf("RewardBoxReward", "OpenButton");
        var solution = GameLayout.SolutionOf(1);
        string data;

        // Level 1 from the command line: the new player's current level, started and paid as the Start button does.
        using (var run = DesktopGame.Start(settings: DebugLog, args: ["--level", "1"]))
        {
            data = run.Data;
            var game = run.Process;
            var shots = new ScreenWatch(game, "quit-on-win");
            shots.WaitForCount("Level 1 from the command line started", 1);
            shots.WaitForCount("Window GW_GAME_PLAY ready", 1);
            var mouse = Mouse.Find(run.Environment, game);
            mouse.Drag(solution);
            // Level 1 is a reward-box level: its first box opens without a video, then the win popup comes.
            shots.WaitForCount("Window RewardBoxReward shown", 1);
            shots.ClickUntil(mouse, openBox, "GetLevelReward:{");
            shots.WaitForCount("popupWin in place", 1);
            shots.Keep("win-popup");
            Assert.Equal(0, shots.Count("GameOver:"));

            run.Stop();
            Assert.Contains("Quitting on a won level: reporting level 1 as won first", game.Output);
            Assert.Contains("The won level was reported; quitting", game.Output);
            Assert.Equal(1, shots.Count("GameOver:http"));
        }

        var player = PlayerRow.Read(Path.Combine(data, "zelvo.db"));
        Assert.Equal(2, player.Node);
        // 200 at the start and the level's single 20 coins; 30 lightning less the level's 5.
        Assert.Equal(200 + 20, player.Coins);
        Assert.Equal(30 - 5, player.Lightning);

        // The restart finds the level won: the server signs the player in on level 2.
        using (var again = DesktopGame.Start(settings: DebugLog, data: data))
        {
            var shots = new ScreenWatch(again.Process, "quit-on-win");
            shots.WaitForCount("Window Main ready", 1);
            shots.KeepSettled("after-restart");
            Assert.Matches(new Regex("APP_START:result.Data:.*\"gameNode\":2[,}]"), again.Process.Output);
            again.Stop();
        }
        Assert.Equal(2, PlayerRow.Read(Path.Combine(data, "zelvo.db")).Node);
    }
}
