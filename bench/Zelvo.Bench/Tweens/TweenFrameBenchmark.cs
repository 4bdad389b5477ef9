using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.World;

namespace Zelvo.Bench.Tweens;

/// <summary>One steady frame with 20 endless tweens on each of 1,000 objects; the frame should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Backend.Record = false;
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"o{i}");
            var t = go.Transform;
            var sprite = go.AddComponent<SpriteRenderer>();
            var value = 0f;
            // Every keyed property once (a second tween on one would replace the first), the rest through plain getters and setters.
            t.MoveTo(new Vector3(1, i, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            t.MoveX(2, 0.6f).SetLoops(-1, LoopType.Yoyo);
            t.MoveY(i + 1, 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.ScaleTo(1.5f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            t.ScaleX(1.2f, 0.6f).SetLoops(-1, LoopType.Yoyo);
            t.ScaleY(0.8f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.RotateTo(new Vector3(0, 0, 720), 0.5f, RotateMode.FastBeyond360).SetLoops(-1);
            sprite.ColorTo(new Color(0, 1, 0, 0.5f), 0.5f).SetLoops(-1, LoopType.Yoyo);
            sprite.FadeTo(0.2f, 0.6f).SetLoops(-1, LoopType.Yoyo);
            for (var k = 0; k < 11; k++)
            {
                Tween.To(go, () => value, v => value = v, 1f, 0.5f + (k * 0.1f)).SetLoops(-1).SetEase(Ease.OutBounce);
            }
        }
        // Past first ticks and list growth.
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
