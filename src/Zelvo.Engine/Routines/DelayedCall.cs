using Zelvo.Engine.Core;
using Zelvo.Engine.Time;

namespace Zelvo.Engine.Routines;

/// <summary>A call made once after a delay in game time, cancellable by name.</summary>
internal sealed class DelayedCall(GameObject owner, Behaviour behaviour, string name, double dueAt, Action action)
    : OwnedTask(owner, behaviour, TaskKind.DelayedCall, name)
{
    protected internal override void Tick(Clock clock)
    {
        if (IsDone || clock.Time < dueAt) return;
        Finish();
        action();
    }
}
