/*
 * Times one step of a headless host whose scene is built once in setup, so each measured frame
 * continues from the state the previous one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;

namespace Zelvo.Bench.Engine;

/// <summary>One steady-state frame of a busy scene: 1,000 world objects, 200 UI widgets, 20 running tweens.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Backend.Record = false;
        FrameScene.Build(_host.Host);
        // Steps 120 frames before measuring, so that first-frame work stays out of the results.
        _host.Step(120);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
