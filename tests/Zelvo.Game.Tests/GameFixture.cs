using Zelvo.Engine.Hosting;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Tests;

/// <summary>A headless host over the repository's content, with settings in a temporary folder; the game's state is the host's own, fresh with it.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(int width = 540, int height = 960)
    {
        DataDir = Directory.CreateTempSubdirectory("zelvo-test-").FullName;
        SettingsPath = Path.Combine(DataDir, "settings.json");
        Headless = new HeadlessHost(width, height, new HostOptions { SettingsPath = SettingsPath, ContentRoot = ContentRoot });
    }

    public static string RepoRoot { get; } = Zelvo.TestSupport.RepoRoot.Find();

    public static string ContentRoot => Path.Combine(RepoRoot, "content");

    public string DataDir { get; }

    public string SettingsPath { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public void Dispose()
    {
        // The host goes first, so that it is finished with the folder before the delete.
        Headless.Dispose();
        try
        {
            // A folder that can't be deleted because of an IOException is left behind rather than
            // failing the test.
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
