/*
 * Checks that loggers handed out before the real logger factory exists keep their lines and pass
 * them on once it does. Each test holds the factory back behind a TaskCompletionSource, logs
 * through PendingLoggerFactory, then completes or fails the source and looks at what came out.
 * ListProvider and ListLogger stand at the far end and collect the formatted lines in one shared
 * list, so its order is the order of delivery.
 */
using Microsoft.Extensions.Logging;
using Zelvo.Desktop.Logging;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.Logging;

#pragma warning disable CA1873 // the lines are logged on purpose, whatever their level

// One test points standard error elsewhere for a moment.
[Collection(ProcessEnvironmentCollection.Name)]
public class PendingLoggerFactoryTests
{
    [Fact]
    public void Lines_before_the_factory_is_ready_reach_it_in_order_and_through_its_filters()
    {
        var made = new TaskCompletionSource<ILoggerFactory>();
        using var pending = new PendingLoggerFactory(made.Task);
        var desktop = pending.CreateLogger("Desktop");
        var server = pending.CreateLogger("Server");

        Assert.True(desktop.IsEnabled(LogLevel.Debug)); // nothing is known yet: the real filters decide later
        // A list that changes after the call tells a line formatted when logged ("first 1") from
        // one formatted at the handover, which would read "first 2".
        var state = new List<string> { "1" };
        desktop.LogInformation("first {State}", state);
        state[0] = "2"; // a line says what was true when it was logged
        server.LogDebug("filtered out");
        server.LogWarning("second");

        var lines = new List<string>();
        made.SetResult(LoggerFactory.Create(b => b.SetMinimumLevel(LogLevel.Information).AddProvider(new ListProvider(lines))));
        desktop.LogInformation("third {State}", state);

        // Read without any wait, so the kept lines must have been delivered by the time the third
        // call returns.
        Assert.Equal(["Desktop: first 1", "Server: second", "Desktop: third 2"], lines);
        Assert.False(server.IsEnabled(LogLevel.Debug));
    }

    [Fact]
    public async Task Lines_logged_while_the_kept_ones_are_handed_over_keep_their_order()
    {
        // Asynchronous continuations let SetResult return at once, so the handover can overlap
        // with the writers instead of running inside that call.
        var made = new TaskCompletionSource<ILoggerFactory>(TaskCreationOptions.RunContinuationsAsynchronously);
        var lines = new List<string>();
        // The block ends before the asserts because they read the list without its lock: after
        // Dispose nothing may still be adding to it.
        using (var pending = new PendingLoggerFactory(made.Task))
        {
            var log = pending.CreateLogger("Game");
            var numbers = Enumerable.Range(0, 200).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            foreach (var n in numbers) log.LogInformation("early {Index}", n);
            // ToArray starts the four writers here; a lazy query would start them only in WhenAll,
            // after the factory was already set.
            var writers = numbers.Take(4).Select(w => Task.Run(() =>
            {
                foreach (var n in numbers) log.LogInformation("writer {Writer} {Index}", w, n);
            })).ToArray();
            made.SetResult(LoggerFactory.Create(b => b.AddProvider(new ListProvider(lines))));
            await Task.WhenAll(writers);
        }

        // 200 early lines and 4 writers of 200 each. How the writers interleave is left open; only
        // the order within each one is checked.
        Assert.Equal(1000, lines.Count);
        Assert.Equal(Enumerable.Range(0, 200).Select(i => $"Game: early {i}"), lines.Take(200));
        for (var w = 0; w < 4; w++)
        {
            var own = lines.Where(l => l.StartsWith($"Game: writer {w} ", StringComparison.Ordinal)).ToList();
            Assert.Equal(Enumerable.Range(0, 200).Select(i => $"Game: writer {w} {i}"), own);
        }
    }

    [Fact]
    public void A_factory_that_fails_sends_the_kept_lines_to_standard_error()
    {
        var made = new TaskCompletionSource<ILoggerFactory>();
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            // Disposed at the end of the try block, before the finally puts standard error back,
            // so lines written as late as Dispose are still captured.
            using var pending = new PendingLoggerFactory(made.Task);
            pending.CreateLogger("Desktop").LogError("the window could not be opened");
            made.SetException(new IOException("log folder is read-only"));
        }
        finally
        {
            Console.SetError(before);
        }

        var text = error.ToString();
        Assert.Contains("log folder is read-only", text, StringComparison.Ordinal);
        Assert.Contains("Error: Desktop: the window could not be opened", text, StringComparison.Ordinal);
    }

    private sealed class ListProvider(List<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new ListLogger(lines, categoryName);

        public void Dispose()
        {
        }
    }

    private sealed class ListLogger(List<string> lines, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Accepts every level, so a line missing from the list was dropped by the factory's own
        /// filters.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The loggers of all categories share this list and lock on it, since List is not safe
            // for concurrent adds.
            lock (lines) lines.Add($"{category}: {formatter(state, exception)}");
        }
    }
}
