using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// The one shade rule: every channel 20 of 255 lower, at least 0 (the board's dark cell). A raised widget's
/// bottom edge is two steps of it below its face.
/// </summary>
public static class Shade
{
    private const float Step = 20f / 255f;

    public static Color Darker(Color color) =>
        new(MathF.Max(0, color.R - Step), MathF.Max(0, color.G - Step), MathF.Max(0, color.B - Step), color.A);

    /// <summary>The bottom edge of a raised pill, tile or button.</summary>
    public static Color Edge(Color face) => Darker(Darker(face));
}
