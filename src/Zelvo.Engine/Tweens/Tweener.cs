/*
 * Blends a value between two ends through delegates. Begin reads the start from the getter and
 * settles the end; Apply then writes each eased blend through the setter, so Begin must run first.
 */
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Tweens;

/// <summary>A tween of any value reached through a getter and a setter.</summary>
internal sealed class Tweener<T, TMath> : Tween
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _target;
    private T? _start;
    private T? _end;

    public Tweener(GameObject owner, Func<T> getter, Action<T> setter, T end, float duration)
        : base(owner, duration)
    {
        _getter = getter;
        _setter = setter;
        _target = end;
    }

    protected override void Begin(bool relative)
    {
        _start = _getter();
        // A relative tween treats the target as an offset: start 3 with target 5 ends at 8.
        _end = relative ? TMath.Add(_start, _target) : _target;
    }

    protected override void Apply(float eased) => _setter(Interpolate.Between<T, TMath>(_start!, _end!, eased));
}
