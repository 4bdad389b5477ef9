/*
 * Drives a transform along a list of points, one simulated frame at a time, and checks speed, end
 * point and relative points. The headless host supplies the clock, so positions can be predicted
 * from the number of steps, at 60 to the second.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Tweens;

namespace Zelvo.Engine.Tests.Tweens;

public sealed class PathTweenTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    private readonly Transform _t = new GameObject("walker").Transform;

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Follows_the_segments_at_constant_speed(int subdivisions)
    {
        // Segments of length 3 and 1: a time-per-segment path would be at (1.5, 0) after 1 s, not (1, 0).
        Vector3[] points = [new(3, 0, 0), new(3, 1, 0)];
        var completed = false;
        // A path of length 4 in 4 seconds moves 1 unit per second, or 1/60 per frame, whatever the
        // subdivision count.
        _t.PathTo(points, 4, subdivisions).SetEase(Ease.Linear).OnComplete(() => completed = true);
        var steps = new List<float>();
        var last = _t.Position;
        // Stops one frame short of the 240 that make 4 seconds, so completion can be tied to the
        // last step. Index 59 is the end of second 1; index 209 is 3.5 seconds, half a unit past
        // the corner.
        for (var i = 0; i < 239; i++)
        {
            _h.Step();
            steps.Add(Vector3.Distance(last, _t.Position));
            last = _t.Position;
            if (i == 59) AssertNear(new Vector3(1, 0, 0), _t.Position);
            if (i == 209) AssertNear(new Vector3(3, 0.5f, 0), _t.Position);
        }
        // The frame that turns the corner cuts it, so it covers a little less straight-line distance.
        Assert.All(steps.Where((_, i) => i != 179), d => Assert.Equal(1f / 60f, d, 1e-4f));
        _h.Step();
        Assert.True(completed);
        Assert.Equal(new Vector3(3, 1, 0), _t.Position);
    }

    [Fact]
    public void Relative_points_are_offsets_from_the_start()
    {
        _t.Position = new Vector3(10, 10, 0);
        // Both offsets count from the start (10, 10), giving (10, 12) and (12, 12). Chained
        // offsets would end at (12, 14).
        _t.PathTo([new Vector3(0, 2, 0), new Vector3(2, 2, 0)], 1).SetRelative();
        _h.RunFor(1.1);
        Assert.Equal(new Vector3(12, 12, 0), _t.Position);
    }

    [Fact]
    public void An_empty_path_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _t.PathTo([], 1));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
