
namespace Zelvo.Release.Tests.Support;

/// <summary>Installs and removes a .deb on this machine the way an administrator would: dpkg, then apt for what is missing.</summary>
internal static class DebianPackages
{
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromMinutes(10);
    private static readonly Dictionary<string, string?> Noninteractive = new() { ["DEBIAN_FRONTEND"] = "noninteractive" };

    public static void Install(string deb)
    {
        var install = Dpkg(["-i", deb]);
        if (install.Exit == 0) return;
        // Missing dependencies: apt brings them and finishes the configuration, with fresh package lists if it must.
        string[] fixArgs = ["-o", "DPkg::Lock::Timeout=300", "-f", "install", "-y", "-q"];
        var fix = Run("apt-get", fixArgs, Noninteractive);
        if (fix.Exit != 0)
        {
            Run("apt-get", ["-o", "DPkg::Lock::Timeout=300", "update", "-q"], Noninteractive);
            fix = Run("apt-get", fixArgs, Noninteractive);
        }
        Assert.True(fix.Exit == 0, $"dpkg -i:\n{install.Output}\napt-get -f install:\n{fix.Output}");
    }

    /// <summary>Removes the package with its configuration; a package that is not installed is left as it is.</summary>
    public static void Purge(string package)
    {
        var purge = Dpkg(["--purge", package]);
        Assert.True(purge.Exit == 0, "dpkg --purge: " + purge.Output);
    }

    /// <summary>The files (not folders) the installed package put on the machine.</summary>
    public static HashSet<string> ShippedFiles(string package)
    {
        var list = Run("dpkg", ["-L", package]);
        Assert.True(list.Exit == 0, list.Output);
        return [.. list.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(File.Exists)];
    }

    public static (int? Exit, string Output) Run(string program, string[] args, Dictionary<string, string?>? env = null)
    {
        using var run = new ProcessRun(program, args, env);
        var exit = run.WaitForExit(CommandTimeout);
        return (exit, run.Output);
    }

    // dpkg does not wait for its lock: another install on the machine (an apt run) makes it fail at once.
    private static (int? Exit, string Output) Dpkg(string[] args)
    {
        var until = DateTime.UtcNow + CommandTimeout;
        while (true)
        {
            var run = Run("dpkg", args, Noninteractive);
            if (run.Exit == 0 || !run.Output.Contains("lock", StringComparison.OrdinalIgnoreCase) || DateTime.UtcNow > until) return run;
            Thread.Sleep(1000);
        }
    }
}
