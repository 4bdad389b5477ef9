using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The store and the daily tasks walked by keys (see <see cref="KeyReach"/>), and what Enter and "+" do on Main.</summary>
public sealed class KeyboardReachTests
{
    [Fact]
    public void The_store_and_the_tasks_open_by_their_keys_and_every_control_in_them_answers_to_tab_and_enter()
    {
        using var game = KeyReach.Start();
        var walker = KeyReach.Walker(game, "keys");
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

        KeyReach.Walk(game, walker, ("s", "Store"), ("t", "DailyTask"));
    }
}
