namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// Windows reachable from Main, each opened by its key on a fresh game, every control in it pressed by Tab and
/// Enter, and every window one of them opens walked the same way: real keys only. A picture of each window keeps its
/// focus ring. The windows are shared out among a few test classes, so that their walks run side by side.
/// </summary>
internal static class KeyReach
{
    /// <summary>
    /// A game with the debug lines the walker reads and instant ads whose videos outlast the walker's Escape, so a
    /// video a press starts always ends early, however slowly the machine lets the walker move (the paid end of a
    /// video has its tests by mouse).
    /// </summary>
    public static DesktopGame Start() =>
        DesktopGame.Start(settings: new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Default"] = "Debug" }, instantAds: true, videoSeconds: 600);

    /// <param name="pictures">The pictures' prefix, one per class: windows that two walks reach are kept by each.</param>
    public static KeyWalker Walker(DesktopGame game, string pictures)
    {
        ArgumentNullException.ThrowIfNull(game);
        _ = Mouse.Find(game.Environment);
        return new KeyWalker(game.Process, new Keyboard(game.Environment), new ScreenWatch(game.Process, pictures));
    }

    /// <summary>Walks each window (the key on Main and the layer it brings up) two levels deep and checks every one was walked and pressed in.</summary>
    public static void Walk(DesktopGame game, KeyWalker walker, params (string Key, string Layer)[] windows)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(walker);
        foreach (var (key, layer) in windows) walker.Walk(key, layer, depth: 2);

        Assert.All(windows, w => Assert.Contains(w.Layer, walker.Walked));
        Assert.All(windows, w => Assert.Contains(walker.Pressed, p => p.StartsWith(w.Layer + ": ", StringComparison.Ordinal)));
        Console.WriteLine("Walked: " + string.Join(", ", walker.Walked));
        Console.WriteLine("Pressed:\n" + string.Join("\n", walker.Pressed));
        game.Stop();
    }
}
