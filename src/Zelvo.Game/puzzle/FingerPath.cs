/*
 * Play measures each segment of the polyline once, and Update turns elapsed time into a distance
 * along it. Both lists and the total must stay in step, so they are rebuilt together in Play.
 */
using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Game.Puzzle;

/// <summary>Moves its object along a polyline at constant speed, after a start delay, looping from the first point.</summary>
public sealed class FingerPath : Behaviour
{
    private readonly List<Vector3> _points = [];
    /// <summary>
    /// Entry i is the distance from point i to point i + 1, so there is one fewer than the points.
    /// </summary>
    private readonly List<float> _lengths = [];
    private float _total;
    private float _elapsed;

    public float Duration = 4f;
    public float Delay = 0.5f;

    public IReadOnlyList<Vector3> Points => _points;

    public void Play(List<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
        _lengths.Clear();
        _total = 0;
        for (var i = 1; i < _points.Count; i++)
        {
            var d = Vector3.Distance(_points[i - 1], _points[i]);
            _lengths.Add(d);
            _total += d;
        }
        _elapsed = 0;
        Enabled = true;
        if (_points.Count > 0) Transform.Position = _points[0];
    }

    public void Stop()
    {
        Enabled = false;
        _elapsed = 0;
    }

    protected override void Update()
    {
        if (_points.Count < 2 || _total <= 0 || Duration <= 0) return;
        _elapsed += GameObject.Host.Clock.DeltaTime;
        var moving = _elapsed - Delay;
        if (moving < 0) return;
        // With total 10, duration 4 and 5 seconds moving, 5 % 4 = 1, giving distance 2.5.
        var distance = moving % Duration / Duration * _total;
        for (var i = 0; i < _lengths.Count; i++)
        {
            if (distance <= _lengths[i])
            {
                // A zero-length segment would divide by zero, so it goes straight to its end
                // point.
                Transform.Position = Vector3.Lerp(_points[i], _points[i + 1], _lengths[i] <= 0 ? 1 : distance / _lengths[i]);
                return;
            }
            distance -= _lengths[i];
        }
        // Reached when rounding leaves a remainder past the last segment.
        Transform.Position = _points[^1];
    }
}
