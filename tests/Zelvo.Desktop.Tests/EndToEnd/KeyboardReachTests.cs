using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// Every window reachable from Main, opened by its key, every control in it pressed by Tab and Enter, and every
/// window that one of them opens walked the same way: real keys only. A picture of each window keeps its focus ring.
/// </summary>
public sealed class KeyboardReachTests
{
    // The key on Main and the layer it brings up (the history asks a player who has not signed in to sign in first).
    private static readonly (string Key, string Layer)[] Windows =
    [
        ("s", "Store"),
        ("t", "DailyTask"),
        ("a", "Account"),
        ("e", "Setting"),
        ("h", "Login"),
        ("l", "LevelSelect"),
        ("w", "Content"),
        ("c", "TreasureChest"),
    ];

    [Fact]
    public void Every_window_from_main_opens_by_its_key_and_every_control_in_it_answers_to_tab_and_enter()
    {
        using var game = DesktopGame.Start(settings: new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Default"] = "Debug" }, instantAds: true);
        _ = Mouse.Find(game.Environment);
        var keys = new Keyboard(game.Environment);
        var walker = new KeyWalker(game.Process, keys, new ScreenWatch(game.Process, "keys"));
        var run = game.Process;

        // Enter with nothing focused presses the window's own main button, if any, never Start under it.
        foreach (var key in new[] { "e", "t" })
        {
            walker.Press(key);
            walker.Settle();
            Assert.NotEqual(KeyWalker.Main, walker.Top());
            walker.Press("Escape");
            walker.Settle();
            walker.Press(key);
            walker.Settle();
            walker.Press("Return");
            walker.Settle();
            Assert.DoesNotContain("GameStart:http", run.Output, StringComparison.Ordinal);
            walker.Press("Escape");
            walker.Settle();
        }

        // "+" in the header opens the store too.
        walker.Press("plus");
        walker.Settle();
        Assert.Equal("Store", walker.Top());
        walker.Press("Escape");
        walker.Settle();

        foreach (var (key, layer) in Windows) walker.Walk(key, layer, depth: 2);

        Assert.All(Windows, w => Assert.Contains(w.Layer, walker.Walked));
        Assert.All(Windows, w => Assert.Contains(walker.Pressed, p => p.StartsWith(w.Layer + ": ", StringComparison.Ordinal)));
        Console.WriteLine("Walked: " + string.Join(", ", walker.Walked));
        Console.WriteLine("Pressed:\n" + string.Join("\n", walker.Pressed));
        game.Stop();
    }
}
