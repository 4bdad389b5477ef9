using Serilog;
using Serilog.Events;

namespace Zelvo.Desktop.App;

/// <summary>
/// The game's log as files a player can send: "zelvo-YYYYMMDD.log" in the log folder, a new file each day and past
/// <see cref="FileBytes"/>, the newest <see cref="KeptFiles"/> kept. Each line is written through at once, so a
/// crash loses none. The "Logging" settings filter it as they filter the terminal.
/// </summary>
internal static class LogFile
{
    public const string Pattern = "zelvo-.log";
    public const long FileBytes = 5 * 1024 * 1024;
    public const int KeptFiles = 5;

    public static Serilog.Core.Logger Open(string folder) => new LoggerConfiguration()
        .MinimumLevel.Verbose()
        .WriteTo.File(
            Path.Combine(folder, Pattern),
            restrictedToMinimumLevel: LogEventLevel.Verbose,
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} {Level:u3} {SourceContext}: {Message:lj}{NewLine}{Exception}",
            formatProvider: System.Globalization.CultureInfo.InvariantCulture,
            fileSizeLimitBytes: FileBytes,
            rollOnFileSizeLimit: true,
            rollingInterval: RollingInterval.Day,
            retainedFileCountLimit: KeptFiles)
        .CreateLogger();
}
