namespace Zelvo.Desktop.App;

/// <summary>A window's inner size and the top left of its inner area; no position leaves it to the window system.</summary>
internal readonly record struct WindowBounds(int Width, int Height, int? X, int? Y);
