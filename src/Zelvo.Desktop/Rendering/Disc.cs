namespace Zelvo.Desktop.Rendering;

/// <summary>A disc of the shape atlas: its radius in texels and the top-left of its bounding square.</summary>
internal readonly record struct Disc(int Radius, int Left, int Top)
{
    public float CentreX => Left + Radius;

    public float CentreY => Top + Radius;
}
