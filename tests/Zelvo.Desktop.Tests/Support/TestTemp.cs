using System.Globalization;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// Folders for the tests of one run, all under one root of this process that goes when the run ends. A root left by
/// a run that died is removed when the next run starts, so repeated runs leave nothing in the temporary folder.
/// </summary>
internal static class TestTemp
{
    private const string RootPrefix = "zelvo-test-run-";
    private static readonly Lazy<string> Root = new(CreateRoot);

    public static string NewFolder(string prefix)
    {
        var dir = Path.Combine(Root.Value, prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static string CreateRoot()
    {
        var temp = Path.GetTempPath();
        foreach (var old in Directory.EnumerateDirectories(temp, RootPrefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(old)[RootPrefix.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var pid)
                && !Directory.Exists("/proc/" + pid.ToString(CultureInfo.InvariantCulture)))
            {
                TryDelete(old);
            }
        }

        var root = Path.Combine(temp, RootPrefix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(root);
        return root;
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
