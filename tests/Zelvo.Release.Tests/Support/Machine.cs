namespace Zelvo.Release.Tests.Support;

/// <summary>What this machine allows: installing a package needs root and Debian's dpkg.</summary>
internal static class Machine
{
    public static bool IsRoot { get; } = ReadIsRoot();

    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    // The effective user id from the kernel's own view of this process.
    private static bool ReadIsRoot()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("Uid:", StringComparison.Ordinal));
            var ids = line?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            return ids is { Length: >= 3 } && ids[2] == "0";
        }
        catch (IOException)
        {
            return false;
        }
    }
}
