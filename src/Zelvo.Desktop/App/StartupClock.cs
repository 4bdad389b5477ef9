using System.Diagnostics;

namespace Zelvo.Desktop.App;

/// <summary>Time since the operating system started this process, for the start-up figure.</summary>
internal static class StartupClock
{
    public static long MillisecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
