using System.Text.RegularExpressions;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>Real key presses into the focused game window through xdotool.</summary>
internal sealed partial class Keyboard(IDictionary<string, string?> environment)
{
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(4);

    [GeneratedRegex(@"Keys \S+ to ")]
    private static partial Regex KeyLine();

    /// <summary>Holds the key for a few frames: raylib misses a press and release that share one event poll.</summary>
    public void Press(string keysym)
    {
        using var run = new ProcessRun("xdotool", ["keydown", keysym, "sleep", "0.08", "keyup", keysym], environment);
        if (run.WaitForExit(TimeSpan.FromSeconds(60)) != 0) throw new InvalidOperationException("xdotool failed: " + run.Output);
    }

    /// <summary>
    /// Presses until the game's debug log shows the key reached a layer ("Keys ... to ..."): a press that a busy
    /// machine let the window miss is pressed again, one that arrived never twice.
    /// </summary>
    public void Press(string keysym, ProcessRun game)
    {
        ArgumentNullException.ThrowIfNull(game);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = KeyLine().Count(game.Output);
            Press(keysym);
            var until = DateTime.UtcNow + Answer;
            while (DateTime.UtcNow < until)
            {
                if (KeyLine().Count(game.Output) > before) return;
                Assert.False(game.HasExited, game.Output);
                Thread.Sleep(20);
            }
        }
        Assert.Fail($"The game took no {keysym}:\n{game.Output[^Math.Min(game.Output.Length, 6000)..]}");
    }
}
