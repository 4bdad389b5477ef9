namespace Zelvo.Desktop.Rendering;

/// <summary>Nested clip rectangles: each one is intersected with the one around it.</summary>
internal sealed class ClipStack
{
    private readonly Stack<PixelRect> _stack = new();
    private int _floor;

    public int Depth => _stack.Count;

    public PixelRect? Current => _stack.Count > 0 ? _stack.Peek() : null;

    public PixelRect Push(float x, float y, float w, float h)
    {
        var rect = PixelRect.Round(x, y, w, h);
        if (_stack.Count > 0) rect = rect.Intersect(_stack.Peek());
        _stack.Push(rect);
        return rect;
    }

    /// <summary>Ends the innermost clip; an unmatched pop is ignored. Returns the clip now in force, if any.</summary>
    public PixelRect? Pop()
    {
        if (_stack.Count > _floor) _stack.Pop();
        return Current;
    }

    /// <summary>Empties the stack; a floor stays in force under every clip and is never popped.</summary>
    public void Clear(PixelRect? floor = null)
    {
        _stack.Clear();
        _floor = 0;
        if (floor is not { } f) return;
        _stack.Push(f);
        _floor = 1;
    }
}
