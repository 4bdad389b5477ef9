using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Tests.Theme;

/// <summary>WCAG 2.2 relative luminance and contrast ratio, with colours composited over what lies under them.</summary>
public static class Wcag
{
    public static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    public static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    public static double Ratio(Color a, Color b)
    {
        var x = Luminance(a);
        var y = Luminance(b);
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    /// <summary><paramref name="top"/> painted over the opaque <paramref name="under"/> at its own alpha.</summary>
    public static Color Over(Color top, Color under)
    {
        var a = top.A;
        return new Color((top.R * a) + (under.R * (1 - a)), (top.G * a) + (under.G * (1 - a)), (top.B * a) + (under.B * (1 - a)), 1);
    }
}
