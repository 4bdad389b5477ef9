/*
 * Drives RequestLog directly, without a web server, and reads what it wrote from a LineLogger. In
 * summary mode Answered only counts, and Flush or Dispose writes one line for each path that had
 * requests; in every mode Answered writes its line at once. Make builds both objects for each
 * test, so no counts carry over between tests.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Zelvo.Server.Hosting;
using Zelvo.Server.Logging;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Logging;

/// <summary>The request log writes as much as "Server:RequestLog" asks: a summary a path, a line a request, or nothing.</summary>
public sealed class RequestLogTests
{
    private static (RequestLog Log, LineLogger Lines) Make(string mode, LogLevel level = LogLevel.Information)
    {
        var lines = new LineLogger(level);
        using var factory = LoggerFactory.Create(b => b.AddProvider(lines).SetMinimumLevel(LogLevel.Trace));
        // The 3,600-second interval keeps a timed summary from falling inside a test, so summary
        // lines come only from Flush or Dispose. The paths are given up front, and the tests
        // report only these.
        var log = new RequestLog(new ServerSettings { RequestLog = mode, RequestLogSeconds = 3600 }, TimeProvider.System,
            factory.CreateLogger<RequestLog>(), ["/a", "/b", "/c"]);
        return (log, lines);
    }

    [Fact]
    public void A_summary_counts_each_path_and_code_once_and_starts_anew()
    {
        var (log, lines) = Make("summary");
        using (log)
        {
            var started = Stopwatch.GetTimestamp();
            log.Answered("/a", 1, 1, started);
            log.Answered("/a", 2, 1, started);
            log.Answered("/a", null, 3, started);
            log.Answered("/b", 4, 0, started);
            Assert.Empty(lines.Lines);

            log.Flush();
            var written = lines.Lines.ToArray();
            Assert.Equal(2, written.Length);
            // Three answers on /a, two with code 1 and one with code 3, give "1:2 3:1". The null
            // uid of the third is counted like the others.
            Assert.Contains(written, l => l.Contains("/a: 3 requests in", StringComparison.Ordinal) && l.Contains("codes 1:2 3:1,", StringComparison.Ordinal));
            Assert.Contains(written, l => l.Contains("/b: 1 requests in", StringComparison.Ordinal) && l.Contains("codes 0:1,", StringComparison.Ordinal));

            lines.Lines.Clear();
            log.Flush();
            // Flush cleared the counts, and a path without requests since then gets no line, not
            // even one with zero.
            Assert.Empty(lines.Lines);
        }
    }

    [Fact]
    public async Task Requests_counted_from_many_threads_at_once_are_all_counted()
    {
        var (log, lines) = Make("summary");
        using (log)
        {
            var started = Stopwatch.GetTimestamp();
            await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
            {
                for (var i = 0; i < 20_000; i++) log.Answered("/c", i, 1, started);
            })));
            log.Flush();
            // Eight tasks of 20,000 calls make 160,000; an unsynchronised increment would lose
            // some and show a lower number.
            Assert.Contains("/c: 160000 requests in", Assert.Single(lines.Lines), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Every_mode_writes_a_line_a_request_with_its_time()
    {
        // The capital letter is deliberate input: the mode is matched whatever its case.
        var (log, lines) = Make("Every");
        using (log)
        {
            log.Answered("/a", 7, 1, Stopwatch.GetTimestamp());
            Assert.Matches(@"^Information: \d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d+\+00:00 /a uid=7 code=1 [\d.]+ ms$", Assert.Single(lines.Lines));
        }
    }

    [Theory]
    [InlineData("off", LogLevel.Information)]
    [InlineData("summary", LogLevel.Warning)]
    [InlineData("every", LogLevel.Warning)]
    public void Off_or_a_log_level_above_information_writes_nothing(string mode, LogLevel level)
    {
        var (log, lines) = Make(mode, level);
        log.Answered("/a", 7, 1, Stopwatch.GetTimestamp());
        log.Flush();
        log.Dispose();
        // A logger that would drop information lines turns the mode itself to Off, even when the
        // setting asks for "summary" or "every".
        Assert.Equal(RequestLogMode.Off, log.Mode);
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void An_unknown_mode_names_the_choices() =>
        Assert.Contains("\"summary\", \"every\" or \"off\"", Assert.Throws<InvalidOperationException>(() => RequestLog.Parse("verbose")).Message);

    [Fact]
    public void Stopping_writes_the_last_summary()
    {
        var (log, lines) = Make("summary");
        log.Answered("/b", 1, 1, Stopwatch.GetTimestamp());
        // No Flush comes first, so the line can only come from Dispose writing what was still
        // counted.
        log.Dispose();
        Assert.Contains("/b: 1 requests in", Assert.Single(lines.Lines), StringComparison.Ordinal);
    }
}
