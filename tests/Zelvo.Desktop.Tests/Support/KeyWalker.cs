using System.Text.RegularExpressions;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// Walks the game's windows with real key presses only, reading where the keys went from the game's debug log:
/// "Keys Tab to L" names the top layer, "Focus on C in L" and "Focus i of n" the ring's place. A window is walked by
/// pressing each of its controls in turn with Enter; a window that a press opens is walked the same way, and after
/// each press the walker finds its way back by Escape, or from Main along the route it came by.
/// </summary>
internal sealed partial class KeyWalker(ProcessRun run, Keyboard keys, ScreenWatch screen)
{
    public const string Main = "Main";
    private const string GameScreen = "GW_GAME_PLAY";
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(4);
    private const int Tries = 10;

    private readonly HashSet<string> _walked = [];
    private readonly List<string> _pressed = [];

    [GeneratedRegex(@"Keys Tab to (.+?)\r?$", RegexOptions.Multiline)]
    private static partial Regex TopLine();

    [GeneratedRegex(@"Focus on (\S+) in (.+?)\r?$", RegexOptions.Multiline)]
    private static partial Regex FocusLine();

    [GeneratedRegex(@"Focus (\d+) of (\d+)")]
    private static partial Regex PlaceLine();

    /// <summary>Every control pressed, as "layer: place name".</summary>
    public IReadOnlyList<string> Pressed => _pressed;

    /// <summary>Every layer walked, in walking order.</summary>
    public IReadOnlyCollection<string> Walked => _walked;

    /// <summary>The layer the keys go to now (one Tab, which also moves the ring).</summary>
    public string Top()
    {
        // The press is seen once its "Keys Tab to L" line is written (a missed press is sent again).
        Press("Tab");
        return TopLine().Matches(run.Output)[^1].Groups[1].Value;
    }

    /// <summary>Opens the window of <paramref name="key"/> from Main and walks it and what its buttons open, down to <paramref name="depth"/> more levels.</summary>
    public void Walk(string key, string layer, int depth) => Walk(new Route(key, []), layer, depth);

    /// <summary>Waits until the game has written nothing for a moment: a press has had its answer and its window its animation.</summary>
    public void Settle()
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(6);
        var length = run.Output.Length;
        do
        {
            Thread.Sleep(400);
            if (run.Output.Length == length) return;
            length = run.Output.Length;
            Assert.False(run.HasExited, Tail());
        }
        while (DateTime.UtcNow < until);
    }

    private void Walk(Route route, string layer, int depth)
    {
        _walked.Add(layer);
        Reach(route, layer);
        var count = Place(layer).Count;
        screen.KeepSettled(FileName(layer));
        for (var place = 1; place <= count; place++)
        {
            Reach(route, layer);
            // A press that switched the window's page (a tab) left other controls: the window is opened afresh.
            if (Place(layer).Count != count)
            {
                Press("Escape");
                Settle();
                Reach(route, layer);
                Assert.Equal(count, Place(layer).Count);
            }
            var control = FocusAt(layer, place);
            Press("Return");
            _pressed.Add($"{layer}: {place} {control}");
            Settle();
            var top = Top();
            if (depth > 0 && top != layer && !_walked.Contains(top) && Walkable(top)) Walk(route.Then(place), top, depth - 1);
        }
    }

    // Back to the layer: Escape out of whatever a press opened; from Main, along the route again; out of a level by its Leave.
    private void Reach(Route route, string layer)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var top = Top();
            if (top == layer) return;
            if (top == Main) Follow(route);
            else if (top == LeaveDialog) PressControl(LeaveDialog, "LeaveButton");
            else Press("Escape");
            Settle();
        }
        Assert.Fail($"Could not get back to {layer}:\n{Tail()}");
    }

    private void Follow(Route route)
    {
        Press(route.Key);
        Settle();
        foreach (var place in route.Places)
        {
            FocusAt(Top(), place);
            Press("Return");
            Settle();
        }
    }

    private const string LeaveDialog = "LeaveConfirm";

    private void PressControl(string layer, string control)
    {
        for (var i = 0; i < 20; i++)
        {
            var (focused, _) = Tab(layer);
            if (focused == control)
            {
                Press("Return");
                return;
            }
        }
        Assert.Fail($"No {control} in {layer}:\n{Tail()}");
    }

    // Tabs until the ring is on the layer's control at this place (counted from 1) and names it.
    private string FocusAt(string layer, int place)
    {
        for (var i = 0; i < 40; i++)
        {
            var (control, at) = Tab(layer);
            if (at == place) return control;
        }
        Assert.Fail($"The ring never reached place {place} of {layer}:\n{Tail()}");
        return "";
    }

    private (string Control, int Place) Tab(string layer)
    {
        var before = PlaceLine().Count(run.Output);
        Press("Tab");
        if (!WaitFor(() => PlaceLine().Count(run.Output) > before))
        {
            // A control that waits for the next key (a key row of the controls page) takes Tab as refused;
            // Escape stops the wait.
            Press("Escape");
            Press("Tab");
        }
        Assert.True(WaitFor(() => PlaceLine().Count(run.Output) > before), $"Tab moved no ring in {layer}:\n{Tail()}");
        var focus = FocusLine().Matches(run.Output)[^1];
        Assert.Equal(layer, focus.Groups[2].Value);
        return (focus.Groups[1].Value, Place(layer).At);
    }

    private (int At, int Count) Place(string layer)
    {
        var line = PlaceLine().Matches(run.Output);
        if (line.Count == 0) Tab(layer);
        var last = PlaceLine().Matches(run.Output)[^1];
        return (int.Parse(last.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), int.Parse(last.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    // A video or an interstitial is not a window of the game's, and the board has a test of its own (each entry costs lightning).
    private static bool Walkable(string layer) => layer != Main && layer != GameScreen && !layer.Contains(':', StringComparison.Ordinal);

    private static string FileName(string layer) => Regex.Replace(layer, "[^A-Za-z0-9]+", "-");

    private bool WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow + Answer;
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Assert.False(run.HasExited, Tail());
            Thread.Sleep(30);
        }
        return condition();
    }

    /// <summary>A key, pressed again if the window missed it.</summary>
    public void Press(string key) => keys.Press(key, run);

    private string Tail() => run.Output[^Math.Min(run.Output.Length, 6000)..];

    // How a layer is reached: its window's key on Main, then the control pressed in each layer on the way.
    private sealed record Route(string Key, IReadOnlyList<int> Places)
    {
        public Route Then(int place) => this with { Places = [.. Places, place] };
    }
}
