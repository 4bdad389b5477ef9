namespace Zelvo.Release.Tests.Support;

/// <summary>
/// One package test at a time on this machine: runs of the suite from several checkouts would otherwise install
/// and remove the same package under each other. The lock is the kernel's, so a killed run releases it.
/// </summary>
internal sealed class InstallLock : IDisposable
{
    // The machine's temp folder, shared by every checkout on it.
    private static readonly string LockFile = Path.Combine(Path.GetTempPath(), "zelvo-package-test.lock");
    private readonly FileStream _file;

    private InstallLock(FileStream file) => _file = file;

    public static InstallLock Take(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (true)
        {
            try
            {
                return new InstallLock(new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < until)
            {
                Thread.Sleep(200);
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
