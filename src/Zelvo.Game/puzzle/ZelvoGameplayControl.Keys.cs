using System.Numerics;

namespace Zelvo.Game.Puzzle;

// The stroke from the keyboard: the arrows move the head one cell, onto an empty neighbour or back along the path.
public sealed partial class ZelvoGameplayControl
{
    /// <summary>
    /// Moves the head one cell in the direction shown on screen (x right, y up): back along the path when that
    /// cell is the one before the head, onto it when it is an empty open cell; otherwise nothing happens.
    /// </summary>
    public bool StepFromHead(Vector2 direction)
    {
        if (!AcceptsKeys() || currentBlock is not { } head) return false;
        var target = NeighbourOf(head, direction);
        if (target is null) return false;
        if (ReferenceEquals(target.nextBlock, head))
        {
            StepBackTo(target);
            return true;
        }
        if (target.isFiled || target.isWall) return false;
        ExtendTo(target);
        return true;
    }

    /// <summary>Takes the head off the path, so the cell before it leads again; the start cell stays.</summary>
    public bool TakeBackLast()
    {
        if (!AcceptsKeys() || currentBlock is null || FillBlocksName.Count == 0) return false;
        var previous = FillBlocksName.Count >= 2 ? CellByName(FillBlocksName[^2]) : FirstBlock;
        if (previous is null) return false;
        StepBackTo(previous);
        return true;
    }

    private bool AcceptsKeys() => GameManager.gameState == GameState.PLAYING && !isLevelEditor && IsActiveAndEnabled;

    // The nearest active cell within reach of the pointer rule (one cell) that lies in the direction.
    private ZelvoBlock? NeighbourOf(ZelvoBlock head, Vector2 direction)
    {
        var from = head.Transform.Position;
        ZelvoBlock? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < listBlocks.Count; i++)
        {
            var cell = listBlocks[i];
            if (ReferenceEquals(cell, head) || !cell.GameObject.ActiveInHierarchy) continue;
            var offset = new Vector2(cell.Transform.Position.X - from.X, cell.Transform.Position.Y - from.Y);
            var distance = offset.Length();
            if (distance < 0.01f || distance > 1.0f) continue;
            if (Vector2.Dot(offset / distance, direction) < 0.9f) continue;
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }
}
