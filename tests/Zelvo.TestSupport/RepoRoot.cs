namespace Zelvo.TestSupport;

/// <summary>The repository checkout the tests run from.</summary>
public static class RepoRoot
{
    /// <summary>The folder holding Zelvo.sln, found upwards from the test binaries.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zelvo.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"no Zelvo.sln above {AppContext.BaseDirectory}");
    }
}
