/*
 * Holds a colour as four bytes, converted from the engine's colour, and blends two channel by
 * channel.
 */
namespace Zelvo.Desktop.Rendering;

internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Zelvo.Engine.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Rgba(r, g, b, a);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));

    /// <summary>
    /// Rounds, not truncates: 0 to 255 at 0.5 gives 127.5, stored as 128.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp((int)MathF.Round(a + ((b - a) * t)), 0, 255);
}
