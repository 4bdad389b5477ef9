using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.TestSupport;

/// <summary>
/// An X server of the test's own, for tests that drive a window from outside. The server picks a free display
/// itself and names it once it listens (<c>-displayfd</c>), so parallel runs never race for a number.
/// </summary>
public sealed partial class XvfbServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);
    private readonly ProcessRun _server;

    private XvfbServer(ProcessRun server, int number)
    {
        _server = server;
        Display = ":" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>":N", for DISPLAY.</summary>
    public string Display { get; }

    [GeneratedRegex(@"^(\d+)\r?$", RegexOptions.Multiline)]
    private static partial Regex DisplayLine();

    public static XvfbServer Start(string screen = "1280x1080x24")
    {
        var server = new ProcessRun("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp"]);
        var until = DateTime.UtcNow + StartLimit;
        while (DateTime.UtcNow < until && !server.HasExited)
        {
            if (DisplayLine().Match(server.Output) is { Success: true } line)
            {
                return new XvfbServer(server, int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            Thread.Sleep(20);
        }
        var output = server.Output;
        server.Dispose();
        throw new InvalidOperationException("No X display could be started:\n" + output);
    }

    /// <summary>Ends the server as X servers expect (SIGTERM), so that it removes its lock and socket itself.</summary>
    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Signal("TERM");
            _server.WaitForExit(TimeSpan.FromSeconds(5));
        }
        _server.Dispose();
    }
}
