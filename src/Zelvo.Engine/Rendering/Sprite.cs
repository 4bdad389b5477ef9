using System.Numerics;

namespace Zelvo.Engine.Rendering;

/// <summary>
/// What an image or sprite renderer paints: a procedural shape, or a region of a texture.
/// <see cref="NativeSize"/> is in pixels; <see cref="PixelsPerUnit"/> turns it into world units.
/// </summary>
public sealed class Sprite
{
    public Sprite(SpriteShape shape, Vector2 nativeSize, float cornerRadius = 0, float ringThickness = 0)
    {
        Shape = shape;
        NativeSize = nativeSize;
        CornerRadius = cornerRadius;
        RingThickness = ringThickness;
    }

    public Sprite(Texture texture, float pixelsPerUnit = 100f)
        : this(SpriteShape.Texture, new Vector2(texture.Width, texture.Height))
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Source = new Core.Rect(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; init; } = "";

    public SpriteShape Shape { get; }

    public Vector2 NativeSize { get; }

    /// <summary>Corner radius of a rounded rectangle as a fraction of the shorter side (0 to 0.5).</summary>
    public float CornerRadius { get; }

    /// <summary>Ring thickness as a fraction of the shorter side.</summary>
    public float RingThickness { get; }

    public Texture? Texture { get; }

    /// <summary>Region of the texture in pixels, row 0 at the top.</summary>
    public Core.Rect Source { get; }

    public float PixelsPerUnit { get; } = 100f;

    public static Sprite RoundedRect(float cornerRadius, float size = 100) => new(SpriteShape.RoundedRect, new Vector2(size, size), cornerRadius);

    public static Sprite Circle(float size = 100) => new(SpriteShape.Ellipse, new Vector2(size, size));

    public static Sprite Ring(float thickness, float size = 100) => new(SpriteShape.Ring, new Vector2(size, size), 0, thickness);

    /// <summary>Adds the drawing of this sprite filling a screen rectangle.</summary>
    public void Draw(DrawList list, float cx, float cy, float w, float h, float rotation, Color color, float fill = 1f)
    {
        var shorter = MathF.Min(MathF.Abs(w), MathF.Abs(h));
        switch (Shape)
        {
            case SpriteShape.RoundedRect:
                list.Shape(DrawKind.RoundedRect, cx, cy, w, h, rotation, CornerRadius * shorter, color, fill);
                break;
            case SpriteShape.Ellipse:
                list.Shape(DrawKind.Ellipse, cx, cy, w, h, rotation, 0, color, fill);
                break;
            case SpriteShape.Ring:
                list.Shape(DrawKind.Ring, cx, cy, w, h, rotation, 0, color, fill);
                list[list.Count - 1].Thickness = RingThickness * shorter;
                break;
            case SpriteShape.Texture:
                ref var c = ref list.Add(DrawKind.Texture);
                c.X = cx;
                c.Y = cy;
                c.Width = w;
                c.Height = h;
                c.Rotation = rotation;
                c.Color = color;
                c.Fill = fill;
                c.Texture = Texture;
                c.SourceX = Source.X;
                c.SourceY = Source.Y;
                c.SourceWidth = Source.Width;
                c.SourceHeight = Source.Height;
                break;
        }
    }
}
