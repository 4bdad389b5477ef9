using Zelvo.Engine.Rendering;
using Zelvo.Game.Theme;

namespace Zelvo.Release.Tests.Support;

/// <summary>Tells a screenshot of the drawn Main screen from a blank window or the loading screen.</summary>
internal static class MainScreenPicture
{
    /// <summary>Null when the picture is the Main screen: the mascot's shell and the start button in the game's green over the paper background; else what is wrong.</summary>
    public static string? Verdict(PngImage png)
    {
        var green = 0;
        var background = 0;
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = 0; x < png.Width; x++)
            {
                var p = png.Pixel(x, y);
                if (Near(p, Palette.Success, 10)) green++;
                if (Near(p, Palette.Background, 3)) background++;
            }
        }
        var total = png.Width * png.Height;
        if (background <= total / 4) return $"background covers {background} of {total} pixels only";
        if (green <= total / 40) return $"only {green} green pixels: no mascot or start button";
        return null;
    }

    private static bool Near((byte R, byte G, byte B) p, Color c, int tolerance) =>
        Math.Abs(p.R - (int)MathF.Round(c.R * 255)) <= tolerance
        && Math.Abs(p.G - (int)MathF.Round(c.G * 255)) <= tolerance
        && Math.Abs(p.B - (int)MathF.Round(c.B * 255)) <= tolerance;
}
