namespace Zelvo.Release.Tests.Support;

/// <summary>A test that installs into the machine: it runs as root where dpkg is (as CI does), and is skipped elsewhere.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PackageFactAttribute : FactAttribute
{
    public PackageFactAttribute()
    {
        if (!Machine.Has("dpkg-deb") || !Machine.Has("dpkg")) Skip = "needs Debian's dpkg";
        else if (!Machine.IsRoot) Skip = "installs a package: run as root (as CI does)";
    }
}
