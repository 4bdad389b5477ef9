/*
 * Paints a turtle from flat shapes placed in fractions of the picture's side, with y growing
 * downward, so one set of numbers serves any texture size. Later fills cover earlier ones, so
 * Paint works from back to front: feet, shell, head, face. Turtle keeps one sprite for the run,
 * while a direct call to Paint draws a new texture.
 */
using Zelvo.Engine.Rendering;
using static Zelvo.Game.Theme.IconPainter;

namespace Zelvo.Game.Theme;

/// <summary>Zelvo the turtle, the Main screen's mascot, painted once per run.</summary>
public static class MascotArt
{
    public const int TextureSize = 384;

    private static readonly Color Skin = Color.FromHex("#A8E6A1");
    private static readonly Color SkinDark = Color.FromHex("#4E9F5A");
    private static readonly Color Shell = Color.FromHex("#6BCB77");
    private static readonly Color ShellLight = Color.FromHex("#9BE0A3");
    private static readonly Color ShellDark = Color.FromHex("#3E8E4A");
    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color Cheek = Color.FromHex("#FF8FA3").WithAlpha(0.7f);

    /// <summary>
    /// Lazy runs the painting on the first read of Turtle and hands the same sprite to later reads.
    /// </summary>
    private static readonly Lazy<Sprite> s_turtle = new(() => new Sprite(Paint(TextureSize)) { Name = "mascot-turtle" });

    public static Sprite Turtle => s_turtle.Value;

    /// <summary>The turtle painted at <paramref name="size"/> pixels square (the desktop icons use it too).</summary>
    public static Texture Paint(int size)
    {
        const float outline = 0.018f;
        var p = new IconPainter(size);
        foreach (var foot in new[] { Ellipse(0.30f, 0.88f, 0.12f, 0.075f), Ellipse(0.70f, 0.88f, 0.12f, 0.075f), Ellipse(0.12f, 0.62f, 0.075f, 0.11f), Ellipse(0.88f, 0.62f, 0.075f, 0.11f) })
        {
            // The dark fill with the outline goes first; the plain fill then covers its middle and
            // leaves a rim.
            p.Fill(foot, SkinDark, outline).Fill(foot, Skin);
        }
        var shell = Ellipse(0.5f, 0.66f, 0.39f, 0.26f);
        // At y 0.89 the shell is only about 0.36 wide, less than the box, so Intersect trims the
        // box to a dark band inside the shell.
        p.Fill(shell, ShellDark, outline)
            .Fill(shell, Shell)
            .Fill(Intersect(shell, Box(0.5f, 0.89f, 0.5f, 0.03f)), ShellDark)
            .Fill(Polygon(0.42f, 0.56f, 0.58f, 0.56f, 0.64f, 0.68f, 0.58f, 0.80f, 0.42f, 0.80f, 0.36f, 0.68f), ShellLight)
            .Fill(Intersect(shell, Polygon(0.16f, 0.60f, 0.30f, 0.56f, 0.34f, 0.70f, 0.26f, 0.82f, 0.14f, 0.74f)), ShellLight)
            .Fill(Intersect(shell, Polygon(0.84f, 0.60f, 0.70f, 0.56f, 0.66f, 0.70f, 0.74f, 0.82f, 0.86f, 0.74f)), ShellLight)
            .Fill(Polygon(0.52f, 0.59f, 0.44f, 0.69f, 0.50f, 0.69f, 0.47f, 0.77f, 0.56f, 0.66f, 0.50f, 0.66f, 0.53f, 0.59f), Palette.Lightning);

        // The head reaches down to 0.575 and the shell starts at 0.40, so the head must come after
        // the shell to overlap it.
        var head = Circle(0.5f, 0.34f, 0.235f);
        p.Fill(head, SkinDark, outline)
            .Fill(head, Skin)
            .Fill(Ellipse(0.42f, 0.20f, 0.07f, 0.035f), new Color(1, 1, 1, 0.5f));
        foreach (var x in new[] { 0.405f, 0.595f })
        {
            // Pupil and glint shift right in both eyes, not mirrored, so the eyes look the same
            // way.
            p.Fill(Ellipse(x, 0.33f, 0.06f, 0.075f), Color.White)
                .Fill(Circle(x + 0.008f, 0.345f, 0.038f), Ink)
                .Fill(Circle(x + 0.02f, 0.325f, 0.013f), Color.White);
        }
        // The box sits below the ring's centre and keeps only its lower arc, the smile.
        p.Fill(Ellipse(0.33f, 0.43f, 0.045f, 0.027f), Cheek)
            .Fill(Ellipse(0.67f, 0.43f, 0.045f, 0.027f), Cheek)
            .Fill(Intersect(Ring(0.5f, 0.405f, 0.055f, 0.012f), Box(0.5f, 0.46f, 0.08f, 0.05f)), Ink);
        return p.ToTexture();
    }
}
