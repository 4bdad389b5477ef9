/*
 * Collects drawing commands into one growing array. The helper methods all reserve a slot through
 * Add and fill it in place by reference, and readers take the used part through Items. Clear
 * empties the list but keeps the array and the background colour.
 */
namespace Zelvo.Engine.Rendering;

/// <summary>The frame's drawing steps, in painting order, in a buffer reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// A view of the present array: after an Add that grows the buffer, an earlier span still shows
    /// the old one.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    /// <summary>
    /// Returns the slot itself, so callers can amend a command already added, as Sprite.Draw does
    /// for a ring's thickness. The index is checked against the capacity, not Count.
    /// </summary>
    public ref DrawCommand this[int index] => ref _items[index];

    public void Clear()
    {
        // Drop references so textures and strings of old frames can be collected.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>
    /// Fill the returned slot before adding again: growth moves the commands to a new array, and
    /// writes through an older reference would be lost.
    /// </summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        c.Kind = kind;
        // The zeroed default would keep no part of the shape.
        c.Fill = 1f;
        return ref c;
    }

    public void Shape(DrawKind kind, float cx, float cy, float w, float h, float rotation, float radius, Color color, float fill = 1f)
    {
        ref var c = ref Add(kind);
        c.X = cx;
        c.Y = cy;
        c.Width = w;
        c.Height = h;
        c.Rotation = rotation;
        c.Radius = radius;
        c.Color = color;
        c.Fill = fill;
    }

    public void Line(float x1, float y1, float x2, float y2, float width, Color start, Color end)
    {
        ref var c = ref Add(DrawKind.Line);
        c.X = x1;
        c.Y = y1;
        c.X2 = x2;
        c.Y2 = y2;
        c.Thickness = width;
        c.Color = start;
        c.Color2 = end;
    }

    public void Text(string text, float x, float y, float fontSize, Color color)
    {
        ref var c = ref Add(DrawKind.Text);
        c.Text = text;
        c.X = x;
        c.Y = y;
        c.FontSize = fontSize;
        c.Color = color;
    }

    public void PushClip(float x, float y, float w, float h)
    {
        ref var c = ref Add(DrawKind.PushClip);
        c.X = x;
        c.Y = y;
        c.Width = w;
        c.Height = h;
    }

    public void PopClip() => Add(DrawKind.PopClip);
}
