namespace Zelvo.Desktop.Tests.Support;

/// <summary>Real key presses into the focused game window through xdotool.</summary>
internal sealed class Keyboard(IDictionary<string, string?> environment)
{
    /// <summary>Holds the key for a few frames: raylib misses a press and release that share one event poll.</summary>
    public void Press(string keysym)
    {
        using var run = new ProcessRun("xdotool", ["keydown", keysym, "sleep", "0.08", "keyup", keysym], environment);
        if (run.WaitForExit(TimeSpan.FromSeconds(60)) != 0) throw new InvalidOperationException("xdotool failed: " + run.Output);
    }
}
