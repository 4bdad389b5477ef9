/*
 * Writes one warning through the real log file and reads it back while the logger is still open,
 * since a crash would leave no chance to flush on closing.
 */
using Microsoft.Extensions.Logging;
using Serilog.Extensions.Logging;
using Zelvo.Desktop.App;

namespace Zelvo.Desktop.Tests.App;

public sealed class LogFileTests
{
    [Fact]
    public void A_line_is_in_the_file_at_once_so_that_a_crash_keeps_it()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-log-").FullName;
        try
        {
            using (var provider = new SerilogLoggerProvider(LogFile.Open(folder), dispose: true))
            {
                provider.CreateLogger("Desktop").LogWarning("The server stopped answering after {Seconds} s", 30);

                var file = Assert.Single(Directory.GetFiles(folder, "zelvo-*.log"));
                // The logger still holds the file open for writing, so the reader has to share
                // write access or the open can fail on Windows.
                using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d WRN Desktop: The server stopped answering after 30 s", reader.ReadToEnd());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
