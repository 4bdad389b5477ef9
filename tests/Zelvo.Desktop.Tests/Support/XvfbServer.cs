using System.Globalization;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>An X server of the test's own on a free display, for tests that drive the window from outside.</summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly ProcessRun _server;
    private readonly int _number;

    private XvfbServer(ProcessRun server, int number)
    {
        _server = server;
        _number = number;
        Display = ":" + number.ToString(CultureInfo.InvariantCulture);
    }

    public string Display { get; }

    public static XvfbServer Start(string screen = "1280x1080x24")
    {
        // Far above the numbers xvfb-run picks (99 and up), so parallel runs rarely meet.
        for (var number = 300 + (Environment.ProcessId % 200); number < 900; number++)
        {
            if (!Claimable(number)) continue;
            var server = new ProcessRun("Xvfb", [$":{number}", "-screen", "0", screen, "-nolisten", "tcp"]);
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !server.HasExited)
            {
                // Ready once the lock names this server and its socket is there: another run may have taken the
                // number in the meantime, and then this server exits.
                if (LockOwner(number) == server.Id && File.Exists(SocketFile(number))) return new XvfbServer(server, number);
                Thread.Sleep(50);
            }
            server.Dispose();
        }
        throw new InvalidOperationException("No X display could be started.");
    }

    /// <summary>Ends the server as X servers expect (SIGTERM), so that it removes its lock and socket itself.</summary>
    public void Dispose()
    {
        var pid = _server.Id;
        if (!_server.HasExited)
        {
            using (var term = new ProcessRun("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)])) term.WaitForExit(TimeSpan.FromSeconds(10));
            _server.WaitForExit(TimeSpan.FromSeconds(5));
        }

        _server.Dispose();
        if (LockOwner(_number) == pid)
        {
            TryDelete(LockFile(_number));
            TryDelete(SocketFile(_number));
        }
    }

    // A display is free when no lock names it, or when its lock names a process that is gone: a server that was
    // killed leaves its lock and socket behind, and those numbers would otherwise be lost to every later run.
    private static bool Claimable(int number)
    {
        if (File.Exists(LockFile(number)))
        {
            // A lock without a readable owner may be one being written just now.
            var held = LockOwner(number) is { } owner
                ? Directory.Exists("/proc/" + owner.ToString(CultureInfo.InvariantCulture))
                : File.GetLastWriteTimeUtc(LockFile(number)) > DateTime.UtcNow.AddSeconds(-10);
            if (held) return false;
        }

        TryDelete(LockFile(number));
        TryDelete(SocketFile(number));
        return !File.Exists(LockFile(number)) && !File.Exists(SocketFile(number));
    }

    private static int? LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText(LockFile(number)).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string LockFile(int number) => $"/tmp/.X{number}-lock";

    private static string SocketFile(int number) => $"/tmp/.X11-unix/X{number}";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
