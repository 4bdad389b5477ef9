namespace Zelvo.Release.Tests.Support;

/// <summary>
/// What installing the server package leaves on the machine besides its files: the zelvo user, systemd's records of
/// the unit. Read before a test so that the test can put the machine back as it found it.
/// </summary>
internal static class ServiceMachine
{
    public const string User = "zelvo";

    public static bool UserExists() => DebianPackages.Run("id", ["-u", User]).Exit == 0;

    /// <summary>Everything under /etc/systemd and deb-systemd-helper's state that names the unit.</summary>
    public static List<string> UnitTraces() =>
        [.. new[] { "/etc/systemd/system", "/var/lib/systemd/deb-systemd-helper-enabled", "/var/lib/systemd/deb-systemd-helper-masked" }
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFileSystemEntries(d, "*zelvo-server*", SearchOption.AllDirectories))];

    /// <summary>Removes the user the package made (the package itself keeps it, as Debian keeps system users).</summary>
    public static void RemoveUserUnlessItWasThere(bool wasThere)
    {
        if (wasThere || !UserExists()) return;
        var gone = DebianPackages.Run("userdel", [User]);
        Assert.True(gone.Exit == 0, "userdel: " + gone.Output);
        if (DebianPackages.Run("getent", ["group", User]).Exit == 0) DebianPackages.Run("groupdel", [User]);
    }
}
