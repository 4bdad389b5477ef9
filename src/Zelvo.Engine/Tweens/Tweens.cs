using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;

namespace Zelvo.Engine.Tweens;

/// <summary>Operations on every tween an object owns.</summary>
public static class Tweens
{
    /// <summary>
    /// Kills the running tweens owned by <paramref name="owner"/> (not its children), a playing <see cref="TweenAnimation"/>
    /// of it included (it stops where it stands); returns how many.
    /// </summary>
    public static int Kill(GameObject owner, bool complete = false)
    {
        // A fresh list: completing a tween runs its callbacks, which may kill or start tweens of this owner.
        var tasks = new List<OwnedTask>();
        owner.Host.Tasks.GetTasks(owner, tasks);
        var killed = 0;
        foreach (var task in tasks)
        {
            if (task is not Tween { IsActive: true } tween) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True while <paramref name="owner"/> has a tween that has neither completed nor been killed.</summary>
    public static bool IsTweening(GameObject owner)
    {
        var tasks = new List<OwnedTask>();
        owner.Host.Tasks.GetTasks(owner, tasks);
        return tasks.Exists(static t => t is Tween { IsActive: true });
    }
}
