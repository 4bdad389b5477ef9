using System.Numerics;
using System.Text.RegularExpressions;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// Watches the real window through the screenshots the game saves on SIGUSR1: waits until a point shows a colour
/// (a button that has come up), or until the game's log has a line, and keeps named pictures as test output.
/// </summary>
internal sealed class ScreenWatch(ProcessRun game, string prefix)
{
    public static readonly TimeSpan Step = TimeSpan.FromSeconds(30);

    // How long a click may take to show in the log before it is tried again (it may have landed while a window opened).
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(3);
    private const int SettleAttempts = 40;

    /// <summary>A fresh picture of the window, as the game saves it on SIGUSR1.</summary>
    public (PngImage Image, string Path) Shot()
    {
        const string Written = "Screenshot written to";
        var before = Count(Written);
        game.Signal("USR1");
        WaitForCount(Written, before + 1);
        var path = Regex.Matches(game.Output, Regex.Escape(Written) + " (\\S+\\.png)")[before].Groups[1].Value;
        return (PngImage.Load(path), path);
    }

    /// <summary>Keeps the window as it is now under the test output.</summary>
    public void Keep(string stage) => Save(Shot().Path, stage);

    /// <summary>
    /// Keeps the window once it has settled: a picture alike the one before it or the one before that, so nothing is
    /// still fading in. A screen with a blinking caret (the sign-in dialog's name field) has two settled pictures, and
    /// on a slow machine each picture can fall in the other half of the blink; it is settled when one comes back.
    /// </summary>
    public void KeepSettled(string stage)
    {
        var seen = new List<byte[]> { File.ReadAllBytes(Shot().Path) };
        for (var i = 0; i < SettleAttempts; i++)
        {
            var (_, path) = Shot();
            var next = File.ReadAllBytes(path);
            if (seen.TakeLast(2).Any(earlier => next.AsSpan().SequenceEqual(earlier)))
            {
                Save(path, stage);
                return;
            }
            seen.Add(next);
        }
        Assert.Fail("The screen did not settle for " + stage);
    }

    /// <summary>Clicks until the game logs <paramref name="text"/> once more: a click that lands while a window is still opening is tried again.</summary>
    public void ClickUntil(Mouse mouse, Vector2 point, string text)
    {
        ArgumentNullException.ThrowIfNull(mouse);
        var before = Count(text);
        for (var attempt = 0; attempt < 5; attempt++)
        {
            mouse.Click(point);
            var until = DateTime.UtcNow + Answer;
            while (DateTime.UtcNow < until)
            {
                if (Count(text) > before) return;
                Assert.False(game.HasExited, game.Output);
                Thread.Yield();
            }
        }
        Assert.Fail($"No '{text}' after clicking {point}:\n{game.Output[^Math.Min(game.Output.Length, 4000)..]}");
    }

    private void Save(string path, string stage) =>
        File.Copy(path, Path.Combine(DesktopExecutable.ScreenshotFolder, prefix + "-" + stage + ".png"), overwrite: true);

    /// <summary>Waits until some pixel within a few pixels of <paramref name="at"/> is close to <paramref name="rgb"/>.</summary>
    public void WaitForColour(Vector2 at, (byte R, byte G, byte B) rgb, string what) => WaitForColours([at], rgb, what);

    /// <summary>Waits until every point shows <paramref name="rgb"/> nearby (a wide button rather than a picture of its colour).</summary>
    public void WaitForColours(IReadOnlyList<Vector2> points, (byte R, byte G, byte B) rgb, string what)
    {
        var until = DateTime.UtcNow + Step;
        while (DateTime.UtcNow < until)
        {
            var image = Shot().Image;
            if (points.All(p => Near(image, p, rgb))) return;
            Assert.False(game.HasExited, game.Output);
        }
        Assert.Fail($"{what}: no {rgb} near {string.Join(", ", points)}\n{game.Output}");
    }

    /// <summary>Waits until the picture at every point differs from <paramref name="before"/> and holds still over two pictures.</summary>
    public void WaitForSettledChange(PngImage before, IReadOnlyList<Vector2> points, string what)
    {
        var until = DateTime.UtcNow + Step;
        PngImage? last = null;
        while (DateTime.UtcNow < until)
        {
            var now = Shot().Image;
            var changed = points.All(p => Far(now.Pixel(X(p), Y(p)), before.Pixel(X(p), Y(p))));
            if (changed && last is not null && points.All(p => now.Pixel(X(p), Y(p)) == last.Pixel(X(p), Y(p)))) return;
            last = changed ? now : null;
            Assert.False(game.HasExited, game.Output);
        }
        Assert.Fail($"{what}: the screen did not change and settle\n{game.Output}");
    }

    public void WaitForCount(string text, int count) => WaitForPattern(Regex.Escape(text), count);

    /// <summary>Waits until the game's log has <paramref name="count"/> lines matching <paramref name="pattern"/>.</summary>
    public void WaitForPattern(string pattern, int count)
    {
        var until = DateTime.UtcNow + Step;
        while (DateTime.UtcNow < until)
        {
            if (Regex.Count(game.Output, pattern) >= count) return;
            Assert.False(game.HasExited, game.Output);
            Thread.Sleep(50);
        }
        Assert.Fail($"Waited for {count} x '{pattern}':\n{game.Output}");
    }

    public int Count(string text) => Regex.Count(game.Output, Regex.Escape(text));

    /// <summary>Waits for one more line containing <paramref name="text"/> than there are now, after <paramref name="act"/>.</summary>
    public void After(string text, Action act)
    {
        var before = Count(text);
        act();
        WaitForCount(text, before + 1);
    }

    public static (byte R, byte G, byte B) Rgb(Zelvo.Engine.Rendering.Color c) =>
        ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    /// <summary>Whether two pictures show the same colour at a point.</summary>
    public static bool Alike(PngImage a, PngImage b, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return Distance(a.Pixel(X(at), Y(at)), b.Pixel(X(at), Y(at))) <= 12;
    }

    private static bool Near(PngImage image, Vector2 at, (byte R, byte G, byte B) rgb)
    {
        for (var dy = -6; dy <= 6; dy += 2)
        {
            for (var dx = -6; dx <= 6; dx += 2)
            {
                var x = Math.Clamp(X(at) + dx, 0, image.Width - 1);
                var y = Math.Clamp(Y(at) + dy, 0, image.Height - 1);
                // Close enough only once the window has faded in all the way.
                if (Distance(image.Pixel(x, y), rgb) <= 12) return true;
            }
        }
        return false;
    }

    private static bool Far((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) => Distance(a, b) > 36;

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static int X(Vector2 p) => (int)MathF.Round(p.X);

    private static int Y(Vector2 p) => (int)MathF.Round(p.Y);
}
