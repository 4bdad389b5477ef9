namespace Zelvo.Game.Ui;

/// <summary>What a button does for the keyboard: Escape presses the top close button, Enter the top main button.</summary>
public enum KeyRole
{
    Close = 0,
    Main = 1,
}
