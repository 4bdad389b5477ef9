namespace Zelvo.Game.Ui;

/// <summary>What a button does for the keyboard: Escape presses the top layer's close button, Enter its main button.</summary>
public enum KeyRole
{
    None = 0,
    Close = 1,
    Main = 2,
}
