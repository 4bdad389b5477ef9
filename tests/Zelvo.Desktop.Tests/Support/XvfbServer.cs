namespace Zelvo.Desktop.Tests.Support;

/// <summary>An X server of the test's own on a free display, for tests that drive the window from outside.</summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly ProcessRun _server;

    private XvfbServer(ProcessRun server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    public static XvfbServer Start(string screen = "1280x1024x24")
    {
        // Far above the numbers xvfb-run picks (99 and up), so parallel runs rarely meet.
        for (var number = 300 + (Environment.ProcessId % 200); number < 900; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var server = new ProcessRun("Xvfb", [$":{number}", "-screen", "0", screen, "-nolisten", "tcp"]);
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}")) return new XvfbServer(server, $":{number}");
                Thread.Sleep(50);
            }
            server.Dispose();
        }
        throw new InvalidOperationException("No X display could be started.");
    }

    public void Dispose() => _server.Dispose();
}
