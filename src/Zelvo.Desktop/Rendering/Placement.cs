namespace Zelvo.Desktop.Rendering;

/// <summary>Where a shape's local frame sits on screen: its centre and rotation (clockwise degrees, y down).</summary>
internal readonly struct Placement
{
    public Placement(float x, float y, float degrees)
    {
        X = x;
        Y = y;
        if (degrees == 0)
        {
            Cos = 1;
            Sin = 0;
        }
        else
        {
            var radians = degrees * (MathF.PI / 180f);
            Cos = MathF.Cos(radians);
            Sin = MathF.Sin(radians);
        }
    }

    private Placement(float x, float y, float cos, float sin)
    {
        X = x;
        Y = y;
        Cos = cos;
        Sin = sin;
    }

    /// <summary>A frame whose local x axis runs along the unit direction (cos, sin).</summary>
    public static Placement Along(float x, float y, float cos, float sin) => new(x, y, cos, sin);

    public float X { get; }

    public float Y { get; }

    public float Cos { get; }

    public float Sin { get; }

    public (float X, float Y) Apply(float lx, float ly) => (X + (lx * Cos) - (ly * Sin), Y + (lx * Sin) + (ly * Cos));
}
