using Zelvo.Engine.Core;
using Zelvo.Engine.Time;

namespace Zelvo.Engine.Routines;

/// <summary>Work that runs across frames for an owner object and stops when the owner is deactivated or destroyed.</summary>
public abstract class OwnedTask
{
    protected OwnedTask(GameObject owner, Behaviour? behaviour, TaskKind kind, string? name)
    {
        Owner = owner;
        OwnerBehaviour = behaviour;
        Kind = kind;
        Name = name;
    }

    public GameObject Owner { get; }

    public Behaviour? OwnerBehaviour { get; }

    public TaskKind Kind { get; }

    public string? Name { get; }

    /// <summary>True once finished or cancelled.</summary>
    public bool IsDone { get; private set; }

    public bool WasCancelled { get; private set; }

    /// <summary>Frame in which the task joined the scheduler; it is first ticked in the frame after.</summary>
    internal long StartFrame { get; set; } = -1;

    public void Cancel()
    {
        if (IsDone) return;
        IsDone = true;
        WasCancelled = true;
        OnCancelled();
    }

    protected void Finish() => IsDone = true;

    /// <summary>Advances by one frame.</summary>
    protected internal abstract void Tick(Clock clock);

    protected virtual void OnCancelled() { }
}
