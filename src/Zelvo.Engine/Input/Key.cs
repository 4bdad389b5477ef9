namespace Zelvo.Engine.Input;

/// <summary>The editing keys that text fields use, and the keys of desktop play (arrows, take back, focus and press).</summary>
[Flags]
public enum Key
{
    None = 0,
    Backspace = 1,
    Delete = 2,
    Enter = 4,
    Left = 8,
    Right = 16,
    Home = 32,
    End = 64,
    Escape = 128,
    Paste = 256,
    Tab = 512,
    Up = 1024,
    Down = 2048,
    /// <summary>Ctrl+Z: take back the last step.</summary>
    Undo = 4096,
    Space = 8192,
    /// <summary>Shift+Tab: focus backwards.</summary>
    BackTab = 16384,
}
