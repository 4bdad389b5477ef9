/*
 * Lets the scheduler cancel or look up one sort of task per owner.
 */
namespace Zelvo.Engine.Routines;

public enum TaskKind
{
    Routine,
    DelayedCall,
    Tween,
}
