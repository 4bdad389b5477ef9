using System.Numerics;
using System.Text.RegularExpressions;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>Level 2 solved in the real window with the arrow keys alone; Enter then presses the win popup's next button.</summary>
public sealed partial class KeyboardPlayTests
{
    /// <summary>
    /// How long one key press may go unanswered before it is sent again.
    /// </summary>
    private static readonly TimeSpan KeyWait = TimeSpan.FromSeconds(5);

    [GeneratedRegex(@"Keyboard: the head is at (block_\d+_\d+)")]
    private static partial Regex HeadLine();

    [Fact]
    public void Level_two_is_solved_with_the_arrow_keys_and_enter_goes_on()
    {
        const int level = 2;
        var fields = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Data", "Zelvo", "Beginner", $"Level_{level}.txt"))
            .Split(',').Select(f => int.Parse(f.Trim(), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var columns = fields[0];
        var path = fields[2..];
        var points = GameLayout.SolutionOf(level);
        string NameOf(int id) => $"block_{id / columns}_{id % columns}";

        using var x = XvfbServer.Start();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["ZELVO_Logging__LogLevel__Default"] = "Debug" };
        using var game = DesktopExecutable.Direct(["--data-dir", DesktopExecutable.TempFolder(), "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)], env);
        Assert.True(game.WaitForOutput("Main screen ready", DesktopExecutable.Timeout), game.Output);
        _ = Mouse.Find(env);
        var keys = new Keyboard(env);

        // Each press is chosen from where the head is now, so a key the screen was not ready for is sent again.
        var head = 0;
        var moves = 0;
        var deadline = DateTime.UtcNow + DesktopExecutable.Timeout;
        while (head < path.Length - 1)
        {
            Assert.True(DateTime.UtcNow < deadline, "The head stopped at " + NameOf(path[head]) + ":\n" + game.Output);
            keys.Press(ArrowKey(points[head], points[head + 1]));
            if (!WaitFor(game, () => HeadLine().Count(game.Output) > moves, KeyWait)) continue;
            var lines = HeadLine().Matches(game.Output);
            moves = lines.Count;
            var at = lines[^1].Groups[1].Value;
            head = Array.FindIndex(path, id => NameOf(id) == at);
            Assert.True(head >= 0, "The head left the solution at " + at);
        }

        // The last cell wins the level. Level 2 is not the new player's current level, so it is played as practice:
        // the win popup's next button, pressed by Enter, goes back to the Main screen and reports nothing.
        var pressed = false;
        while (!pressed && DateTime.UtcNow < deadline)
        {
            keys.Press("Return");
            pressed = WaitFor(game, () => Regex.Count(game.Output, "Window Main ready") >= 2, KeyWait);
        }
        Assert.True(pressed, "Enter did not press the next button:\n" + game.Output);
        Assert.DoesNotContain("GameOver:http", game.Output, StringComparison.Ordinal);
        Assert.Equal(path.Length - 1, moves);
    }

    // Window points have y down.
    private static string ArrowKey(Vector2 from, Vector2 to)
    {
        // The longer axis decides, so a small sideways offset does no harm; a tie counts as
        // vertical.
        var d = to - from;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) return d.X > 0 ? "Right" : "Left";
        return d.Y > 0 ? "Down" : "Up";
    }

    private static bool WaitFor(ProcessRun game, Func<bool> condition, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        do
        {
            // Tested before the exit check, so a game that logged the line and then ended still
            // counts as a success.
            if (condition()) return true;
            Assert.False(game.HasExited, game.Output);
            Thread.Sleep(20);
        }
        while (DateTime.UtcNow < until);
        return condition();
    }
}
