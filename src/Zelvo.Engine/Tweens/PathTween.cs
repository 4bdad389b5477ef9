using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Tweens;

/// <summary>Moves along straight segments from the start position through each point, at one speed over the whole length.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform _target;
    private readonly Vector3[] _waypoints;
    private readonly int _subdivisions;
    private Vector3[] _points = [];
    private float[] _distances = [];
    private int _segment;

    public PathTween(Transform target, IReadOnlyList<Vector3> waypoints, float duration, int subdivisions)
        : base(target.GameObject, duration)
    {
        ArgumentOutOfRangeException.ThrowIfZero(waypoints.Count, nameof(waypoints));
        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        _target = target;
        _waypoints = [.. waypoints];
        _subdivisions = subdivisions;
    }

    protected override void Begin(bool relative)
    {
        var start = _target.Position;
        _points = new Vector3[(_waypoints.Length * _subdivisions) + 1];
        _distances = new float[_points.Length];
        _points[0] = start;
        var previous = start;
        var k = 1;
        foreach (var waypoint in _waypoints)
        {
            var p = relative ? start + waypoint : waypoint;
            for (var s = 1; s <= _subdivisions; s++)
            {
                _points[k] = s == _subdivisions ? p : Vector3Math.Lerp(previous, p, (float)s / _subdivisions);
                _distances[k] = _distances[k - 1] + Vector3.Distance(_points[k - 1], _points[k]);
                k++;
            }
            previous = p;
        }
    }

    protected override void Apply(float eased)
    {
        var total = _distances[^1];
        if (eased == 1f || total <= 0f)
        {
            _target.Position = _points[^1];
            return;
        }
        var d = eased * total;
        // Frames move a little at a time: walk from the last segment instead of searching.
        var last = _points.Length - 2;
        while (_segment < last && d > _distances[_segment + 1]) _segment++;
        while (_segment > 0 && d < _distances[_segment]) _segment--;
        var from = _distances[_segment];
        var length = _distances[_segment + 1] - from;
        var f = length > 0f ? (d - from) / length : 1f;
        // Unclamped on the first and last segments, so overshooting eases carry on past the ends.
        _target.Position = Vector3Math.Lerp(_points[_segment], _points[_segment + 1], f);
    }
}
