namespace Zelvo.Desktop.App;

/// <summary>A rectangle of the desktop in pixels, origin at its top left: a monitor or the part of one a window may use.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
