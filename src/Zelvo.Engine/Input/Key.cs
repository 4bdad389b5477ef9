namespace Zelvo.Engine.Input;

/// <summary>The editing keys that text fields use.</summary>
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
}
