namespace Zelvo.Engine.Rendering;

/// <summary>
/// One drawing step in window pixels (origin top-left, y down). Shapes and textures are given by their centre,
/// size and rotation in degrees (clockwise on screen); a horizontal fill keeps the left part of the shape.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public float X;
    public float Y;
    public float Width;
    public float Height;
    public float Rotation;
    public float Radius;
    public float Thickness;
    public float X2;
    public float Y2;
    public float Fill;
    public Color Color;
    public Color Color2;
    public Texture? Texture;
    public float SourceX;
    public float SourceY;
    public float SourceWidth;
    public float SourceHeight;
    public string? Text;
    public float FontSize;
}
