using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;

namespace Zelvo.Bench.Puzzle;

/// <summary>
/// Frames of the largest shipped board (level 600, 8 x 11) on the headless host: idle, and during a stroke whose
/// pointer enters one cell per frame, running along the solution and back (extend, then step back) without winning.
/// </summary>
[MemoryDiagnoser]
public class StrokeFrameBenchmark
{
    private const int Level = 600;

    private HeadlessHost _host = null!;
    private Vector2[] _points = [];
    private int _index;
    private int _direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960, new HostOptions { ContentRoot = Path.Combine(RepoRoot(), "content") });
        _host.Backend.Record = false;
        // The game scene alone: the board needs no server.
        var config = new GameConfig { Level = Level };
        _host.Host.Scenes.Register(GameEntry.GameScene, _ => Zelvo.Game.Scenes.GameSceneBuilder.Build(_host.Host, config));
        _host.Host.Scenes.LoadScene(GameEntry.GameScene);
        if (!_host.RunUntil(() => ZelvoGameplayControl.instance is { listBlocks.Count: > 0 } && GameManager.gameState == GameState.PLAYING, 5))
        {
            throw new InvalidOperationException("The board of level " + Level + " was not built.");
        }
        var board = ZelvoGameplayControl.instance!;
        _points = [.. board.hintList.Select(b => _host.WorldToScreen(b.Transform.Position))];
        _host.Step(120);
        _host.PointerDown(_points[0]);
        // One lap warms every path the stroke takes.
        for (var i = 0; i < 4 * _points.Length; i++) StrokeFrame();
    }

    [Benchmark]
    public void IdleFrame() => _host.Step();

    [Benchmark]
    public void StrokeFrame()
    {
        // The last cell stays out of reach, so the level is never won.
        var next = _index + _direction;
        if (next >= _points.Length - 1 || next < 0)
        {
            _direction = -_direction;
            next = _index + _direction;
        }
        _index = next;
        _host.Backend.MoveTo(_points[_index]);
        _host.Step();
        // The recording backend keeps every sound; keep its list from growing without end.
        if (_host.Backend.OneShots.Count > 4096) _host.Backend.OneShots.Clear();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zelvo.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("Repository root not found.");
    }
}
