using System.Globalization;
using System.Text;

namespace Zelvo.Game.Puzzle;

// Level-editor mode: an all-open board whose drawn path becomes a level line.
public sealed partial class ZelvoGameplayControl
{
    public void CreateLevelEditorBoard(int w, int h)
    {
        DespawnAll();
        HideFinger();
        FillBlocksName.Clear();
        currentBlock = FirstBlock = null;
        isDraging = false;
        ShuffleList.Shuffle(listBlockColorType);
        currentBlockColorType = listBlockColorType[0];
        levelEditListBlockID.Clear();
        boardW = w;
        boardH = h;
        ColLenth = w;
        for (var i = 0; i < h; i++)
        {
            for (var j = 0; j < w; j++)
            {
                var block = SpawnCell(i, j, w, h);
                block.nextBlock = null;
                block.isFiled = false;
                block.isWall = false;
                block.startBlockDot.SetActive(false);
            }
        }
        CalcCamera(boardW, boardH);
        // The editor board takes input at once; no level start sets the state for it.
        GameManager.gameState = GameState.PLAYING;
    }

    /// <summary>
    /// A press in the editor: on the head it goes on drawing; on an empty cell it starts the path there (a path drawn
    /// before is cleared, so the line stays one stroke); on an earlier path cell nothing happens.
    /// </summary>
    internal void EditorPress(ZelvoBlock block)
    {
        if (ReferenceEquals(currentBlock, block))
        {
            isDraging = true;
            return;
        }
        if (block.isFiled) return;
        foreach (var cell in listBlocks)
        {
            cell.isFiled = false;
            cell.nextBlock = null;
        }
        FillBlocksName.Clear();
        levelEditListBlockID.Clear();
        currentBlock = FirstBlock = block;
        isDraging = true;
        block.isFiled = true;
        levelEditListBlockID.Add(block.id);
    }

    /// <summary>The drawn path as a level line ("columns,rows,ids..."), or the empty string when nothing is drawn.</summary>
    public string LevelEditorLine()
    {
        if (levelEditListBlockID.Count == 0) return "";
        var line = new StringBuilder();
        line.Append(boardW.ToString(CultureInfo.InvariantCulture)).Append(',').Append(boardH.ToString(CultureInfo.InvariantCulture));
        foreach (var id in levelEditListBlockID) line.Append(',').Append(id.ToString(CultureInfo.InvariantCulture));
        return line.ToString();
    }

    /// <summary>Reads a "WxH" board size ("5x7"); false for anything else or a size outside 1 to 32.</summary>
    public static bool TryParseEditorSize(string? text, out int w, out int h)
    {
        w = h = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= 1 and <= 32 && h is >= 1 and <= 32;
    }
}
