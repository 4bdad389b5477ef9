using System.Globalization;
using System.Numerics;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>Real mouse input into the game window through xdotool, as a player's hand makes it.</summary>
internal sealed class Mouse(string window, IDictionary<string, string?> environment)
{
    public static Mouse Find(IDictionary<string, string?> environment)
    {
        using var search = new ProcessRun("xdotool", ["search", "--sync", "--name", "^Zelvo$"], environment);
        if (search.WaitForExit(TimeSpan.FromSeconds(30)) != 0) throw new InvalidOperationException("No game window: " + search.Output);
        return new Mouse(search.Output.Trim().Split('\n')[0], environment);
    }

    /// <summary>Press, a short pause, release: raylib misses a click whose press and release share one poll.</summary>
    public void Click(Vector2 at) => Run(["mousemove", "--window", window, X(at), Y(at), "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);

    /// <summary>Presses on the first point, moves through the others one by one, releases on the last.</summary>
    public void Drag(IReadOnlyList<Vector2> path)
    {
        var args = new List<string> { "mousemove", "--window", window, X(path[0]), Y(path[0]), "mousedown", "1", "sleep", "0.1" };
        foreach (var p in path.Skip(1)) args.AddRange(["mousemove", "--window", window, X(p), Y(p), "sleep", "0.06"]);
        args.AddRange(["sleep", "0.1", "mouseup", "1"]);
        Run(args);
    }

    /// <summary>Types text into the game window, key by key, as a player's keyboard does.</summary>
    public void Type(string text) => Run(["type", "--window", window, "--delay", "60", text]);

    /// <summary>A key press in the game window (xdotool key names: "h", "Escape").</summary>
    public void Key(string key) => Run(["key", "--window", window, key]);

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
