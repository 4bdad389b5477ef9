using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Time;

namespace Zelvo.Engine.Routines;

/// <summary>Runs every owned task once per frame; tasks started during a tick wait for the next frame.</summary>
public sealed class OwnedTaskScheduler(Clock clock, ILogger logger)
{
    private readonly List<OwnedTask> _tasks = [];

    public int Count => _tasks.Count;

    /// <summary>Every task in the order it was added, finished ones included until the end of the frame.</summary>
    internal IReadOnlyList<OwnedTask> Tasks => _tasks;

    public Routine StartRoutine(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner.GameObject, owner, steps);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            // Like the original engine: an inactive object cannot run routines.
            logger.LogWarning("Routine not started: {Object} is inactive", owner.GameObject.Name);
            routine.Cancel();
            return routine;
        }
        routine.StartFrame = clock.FrameCount;
        _tasks.Add(routine);
        try
        {
            routine.RunFirstStep(clock);
        }
        catch (Exception e)
        {
            logger.LogError(e, "Routine on {Object} failed", owner.GameObject.Name);
        }
        return routine;
    }

    public void Invoke(Behaviour owner, string name, float delay, Action action)
    {
        if (!owner.GameObject.ActiveInHierarchy) return;
        _tasks.Add(new DelayedCall(owner.GameObject, owner, name, clock.Time + delay, action) { StartFrame = clock.FrameCount });
    }

    /// <summary>Adds a task built elsewhere (tweens); it is ticked from the next frame on.</summary>
    public void Add(OwnedTask task)
    {
        if (!task.Owner.ActiveInHierarchy)
        {
            task.Cancel();
            return;
        }
        task.StartFrame = clock.FrameCount;
        _tasks.Add(task);
    }

    public bool IsInvoking(Behaviour owner, string name)
    {
        foreach (var t in _tasks)
        {
            if (!t.IsDone && t.Kind == TaskKind.DelayedCall && t.OwnerBehaviour == owner && t.Name == name) return true;
        }
        return false;
    }

    public void CancelOwnedBy(Behaviour owner, TaskKind kind, string? name)
    {
        foreach (var t in _tasks)
        {
            if (t.OwnerBehaviour == owner && t.Kind == kind && (name is null || t.Name == name)) t.Cancel();
        }
    }

    public void CancelOwnedBy(GameObject owner)
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i].Owner == owner) _tasks[i].Cancel();
        }
    }

    /// <summary>Tasks of one owner that are still running.</summary>
    public void GetTasks(GameObject owner, List<OwnedTask> results)
    {
        foreach (var t in _tasks)
        {
            if (t.Owner == owner && !t.IsDone) results.Add(t);
        }
    }

    internal void Tick()
    {
        var count = _tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = _tasks[i];
            // Like the usual engines: work started during a frame first advances in the next one.
            if (task.IsDone || task.StartFrame == clock.FrameCount) continue;
            try
            {
                task.Tick(clock);
            }
            catch (Exception e)
            {
                logger.LogError(e, "{Kind} on {Object} failed", task.Kind, task.Owner.Name);
            }
        }
        _tasks.RemoveAll(static t => t.IsDone);
    }
}
