using Microsoft.Extensions.Logging;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Puzzle;

// The stroke rules that the cells' pointer handlers apply to the board's stroke state.
public sealed partial class ZelvoGameplayControl
{
    /// <summary>A press on a path cell before the head: that cell becomes the head and every later cell leaves the path.</summary>
    internal void CutBackTo(ZelvoBlock block)
    {
        AudioManager.instance?.PlaySound(AudioClipType.backward);
        currentBlock = block;
        block.nextBlock = null;
        var cut = FirstBlock is not null && block.Name == FirstBlock.Name ? -1 : FillBlocksName.IndexOf(block.Name);
        for (var k = cut + 1; k < FillBlocksName.Count; k++)
        {
            var cell = CellByName(FillBlocksName[k]);
            if (cell is not null) cell.isFiled = false;
        }
        if (cut + 1 < FillBlocksName.Count) FillBlocksName.RemoveRange(cut + 1, FillBlocksName.Count - cut - 1);
    }

    /// <summary>The pointer went back onto the cell before the head: the head leaves the path.</summary>
    internal void StepBackTo(ZelvoBlock block)
    {
        var head = currentBlock!;
        head.isFiled = false;
        FillBlocksName.Remove(head.Name);
        if (isLevelEditor) levelEditListBlockID.Remove(head.id);
        block.nextBlock = null;
        currentBlock = block;
        AudioManager.instance?.PlaySound(AudioClipType.backward);
    }

    /// <summary>The pointer entered an empty neighbour of the head: the path grows onto it.</summary>
    internal void ExtendTo(ZelvoBlock block)
    {
        currentBlock!.nextBlock = block;
        currentBlock = block;
        block.nextBlock = null;
        if (!FillBlocksName.Contains(block.Name)) FillBlocksName.Add(block.Name);
        block.isFiled = true;
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Debug)) log.LogDebug("Path onto {Cell}", block.Name);
        AudioManager.instance?.PlaySound(AudioClipType.forward);
        if (isLevelEditor) levelEditListBlockID.Add(block.id);
        else CheckWin();
    }

    /// <summary>The cell named "block_{row}_{column}", read without allocating.</summary>
    private ZelvoBlock? CellByName(string name)
    {
        var span = name.AsSpan();
        var first = span.IndexOf('_');
        var last = span.LastIndexOf('_');
        if (first < 0 || last <= first) return null;
        if (!int.TryParse(span[(first + 1)..last], out var row) || !int.TryParse(span[(last + 1)..], out var column)) return null;
        var index = column + (row * ColLenth);
        return index >= 0 && index < listBlocks.Count ? listBlocks[index] : null;
    }
}
