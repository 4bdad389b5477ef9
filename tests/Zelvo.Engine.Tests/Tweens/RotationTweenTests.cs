/*
 * Checks which way and how far rotation tweens turn, not just where they stop. An end angle alone
 * can't tell a full turn from none, so Track steps the host and sums the small changes between
 * frames. The tests then compare that sum, the angles passed and the final angle.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Tweens;

namespace Zelvo.Engine.Tests.Tweens;

public sealed class RotationTweenTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    private readonly Transform _t = new GameObject("spinner").Transform;

    public void Dispose() => _h.Dispose();

    /// <summary>Steps frame by frame, adding up the turn about z (each frame turns well under 180 degrees).</summary>
    private (float Turned, List<float> Angles) Track(double seconds)
    {
        var angles = new List<float>();
        var turned = 0f;
        var last = _t.EulerAngles.Z;
        // Rounds because the division may fall just below a whole number, and a cast alone would
        // then drop a frame.
        var frames = (int)Math.Round(seconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            _h.Step();
            var z = _t.EulerAngles.Z;
            // Where the angle wraps, the raw difference is off by a full turn: from 358 to 4 it is
            // -354, while the real step is 6.
            turned += RotationPath.Shortest(z - last);
            last = z;
            angles.Add(z);
        }
        return (turned, angles);
    }

    [Fact]
    public void Beyond_360_turns_the_whole_angle_and_ends_on_the_target_modulo_360()
    {
        // 720 degrees in 2 seconds is 6 degrees per frame, far below the 180 at which Track would
        // lose the direction.
        _t.RotateTo(new Vector3(0, 0, 720), 2, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        var (half, _) = Track(1);
        Assert.Equal(360f, half, 1f);
        var (rest, _) = Track(1);
        Assert.Equal(720f, half + rest, 1f);
        Assert.Equal(0f, _t.EulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void Fast_takes_the_short_way_through_zero()
    {
        _t.LocalEulerAngles = new Vector3(0, 0, 350);
        _t.LocalRotateTo(new Vector3(0, 0, 10), 1).SetEase(Ease.Linear);
        var (turned, angles) = Track(1.1);
        Assert.Equal(20f, turned, 0.1f);
        // The long way from 350 down to 10 would pass 180 and fail here, though it ends on the
        // same angle.
        Assert.All(angles, z => Assert.True(z >= 349.9f || z <= 10.1f, $"passed {z}"));
        Assert.Equal(10f, _t.LocalEulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void Relative_rotation_adds_to_the_current_angle_under_a_rotated_parent()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        _t.SetParent(parent);
        // The parent's 30 degrees make the world angle start at 30, so adding 90 gives 120 in
        // world space and 90 locally. Without SetRelative the world angle would end at 90.
        _t.RotateTo(new Vector3(0, 0, 90), 0.5f).SetRelative();
        _h.RunFor(0.6);
        Assert.Equal(120f, _t.EulerAngles.Z, 1e-2f);
        Assert.Equal(90f, _t.LocalEulerAngles.Z, 1e-2f);
    }
}
