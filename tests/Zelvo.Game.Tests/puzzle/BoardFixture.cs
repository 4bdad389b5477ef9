using System.Numerics;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Tests.Puzzle;

/// <summary>
/// The real game scene on a headless host, opened on one level (a shipped one, or a level text written to a
/// temporary content folder), with pointer helpers that press, drag and release over cells by id.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    private readonly string _dir;

    /// <param name="settingsPath">A settings file that outlives the fixture (a restart); one in the fixture's own folder when absent.</param>
    public BoardFixture(int level = 1, string? levelText = null, string? editor = null, int width = 1080, int height = 1920, string? settingsPath = null)
    {
        _dir = Directory.CreateTempSubdirectory("zelvo-board-").FullName;
        var content = GameFixture.ContentRoot;
        if (levelText is not null)
        {
            content = Path.Combine(_dir, "content");
            var folder = Path.Combine(content, "Data", "Zelvo", "Beginner");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "Level_" + level + ".txt"), levelText);
        }
        Headless = new HeadlessHost(width, height, new HostOptions
        {
            SettingsPath = settingsPath ?? Path.Combine(_dir, "settings.json"),
            ContentRoot = content,
            LoggerFactory = Log,
        });
        // The game scene alone: these tests need no server, so the loading scene's chain is skipped.
        var config = new GameConfig { Level = level, LevelEditor = editor };
        Host.Scenes.Register(GameEntry.GameScene, _ => Scenes.GameSceneBuilder.Build(Host, config));
        Host.Scenes.LoadScene(GameEntry.GameScene);
    }

    public ListLogger Log { get; } = new();

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public ZelvoGameplayControl Board => ZelvoGameplayControl.instance ?? throw new InvalidOperationException("No board.");

    public List<string> Sounds => [.. Headless.Backend.OneShots.Select(s => s.Clip.Name)];

    /// <summary>Runs frames until the board is built and playable.</summary>
    public BoardFixture Ready()
    {
        Assert.True(Headless.RunUntil(() => ZelvoGameplayControl.instance is { listBlocks.Count: > 0 } && GameManager.gameState == GameState.PLAYING, 5),
            "The board was not built: " + string.Join(" | ", Log.Lines));
        AssertNoFailures();
        return this;
    }

    /// <summary>The engine logs a failing callback and goes on; a test must not.</summary>
    public void AssertNoFailures() => Assert.DoesNotContain(Log.Lines, l => EngineFailure.IsMatch(l));

    // The engine's own reports of a callback, routine, tween or draw that threw (an ad that did not fill is no failure).
    internal static readonly System.Text.RegularExpressions.Regex EngineFailure =
        new(@"failed on |^(Routine|Tween|DelayedCall) on .* failed|^(Posted work|Scene build|Pointer handler) failed", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public ZelvoBlock Cell(int id) => Board.listBlocks[id];

    public Vector2 ScreenOf(int id) => Headless.WorldToScreen(Cell(id).Transform.Position);

    public void Press(int id) => Headless.PointerDown(ScreenOf(id));

    public void Drag(params int[] ids)
    {
        foreach (var id in ids) Headless.PointerMove(ScreenOf(id));
    }

    public void Release() => Headless.PointerUp();

    /// <summary>Presses the start cell, drags along the ids and releases.</summary>
    public void Stroke(IEnumerable<int> path)
    {
        var ids = path.ToArray();
        Press(ids[0]);
        Drag(ids[1..]);
        Release();
    }

    public int[] FilledIds() => [.. Board.listBlocks.Where(b => b.isFiled).Select(b => b.id)];

    public void ClearSounds() => Headless.Backend.OneShots.Clear();

    public void Dispose()
    {
        AssertNoFailures();
        Headless.Dispose();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
