namespace Zelvo.Game.Ui;

/// <summary>The actions of a level whose keys the player can change (Tab, Enter, Space and Escape stay fixed).</summary>
public enum GameAction
{
    MoveLeft,
    MoveRight,
    MoveUp,
    MoveDown,
    TakeBack,
    Restart,
    Hint,
    Colours,
    CellStyle,
}
