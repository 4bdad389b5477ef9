using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// Real mouse input into the game window through xdotool, as a player's hand makes it. With the game's Debug log at
/// hand, every press and release waits until the game has seen it: raylib reads the button once a frame, so a press
/// and release that reach a stalled game in one poll would be lost.
/// </summary>
internal sealed class Mouse(string window, IDictionary<string, string?> environment, ProcessRun? game)
{
    private static readonly TimeSpan Seen = TimeSpan.FromSeconds(30);

    public static Mouse Find(IDictionary<string, string?> environment, ProcessRun? game = null)
    {
        using var search = new ProcessRun("xdotool", ["search", "--sync", "--name", "^Zelvo$"], environment);
        if (search.WaitForExit(TimeSpan.FromSeconds(30)) != 0) throw new InvalidOperationException("No game window: " + search.Output);
        return new Mouse(search.Output.Trim().Split('\n')[0], environment, game);
    }

    /// <summary>Press, a short pause, release: raylib misses a click whose press and release share one poll.</summary>
    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>
    /// Presses on the first point, moves through the others one by one, releases on the last. With the game's debug
    /// log each move waits until the path has grown onto its cell: a slow frame would otherwise see two moves as one
    /// jump over a cell, as a real hand that fast would.
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Press(path[0]);
        foreach (var p in path.Skip(1))
        {
            var before = Count(PathGrew);
            Run(["mousemove", "--window", window, X(p), Y(p), "sleep", "0.06"]);
            if (game is not null && game.Output.Contains("dbug:", StringComparison.Ordinal)) AwaitCount(PathGrew, before);
        }
        Run(["sleep", "0.1"]);
        Release();
    }

    private const string PathGrew = "Path onto ";

    private void Press(Vector2 at)
    {
        var before = Count("Pointer pressed at");
        Run(["mousemove", "--window", window, X(at), Y(at), "mousedown", "1", "sleep", "0.1"]);
        AwaitCount("Pointer pressed at", before);
    }

    private void Release()
    {
        var before = Count("Pointer released at");
        Run(["mouseup", "1"]);
        AwaitCount("Pointer released at", before);
    }

    private int Count(string text) => game is null ? 0 : Regex.Count(game.Output, Regex.Escape(text));

    private void AwaitCount(string text, int before)
    {
        if (game is null) return;
        var until = DateTime.UtcNow + Seen;
        while (Count(text) <= before)
        {
            if (DateTime.UtcNow > until || game.HasExited) throw new InvalidOperationException($"The game did not see '{text}':\n{game.Output}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Types text into the game window, key by key, as a player's keyboard does.</summary>
    public void Type(string text) => Run(["type", "--window", window, "--delay", "60", text]);

    /// <summary>Resizes the game window, as a player dragging its corner does.</summary>
    public void Resize(int width, int height) =>
        Run(["windowsize", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)]);

    private void Run(IEnumerable<string> args)
    {
        using var run = new ProcessRun("xdotool", args, environment);
        if (run.WaitForExit(TimeSpan.FromSeconds(60)) != 0) throw new InvalidOperationException("xdotool failed: " + run.Output);
    }

    private static string X(Vector2 p) => ((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture);

    private static string Y(Vector2 p) => ((int)MathF.Round(p.Y)).ToString(CultureInfo.InvariantCulture);
}
