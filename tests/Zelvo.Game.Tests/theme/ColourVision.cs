/*
 * Simulates how a dichromat sees a colour and measures how far apart two colours stand, so a
 * caller can pass both colours of a pair through Simulate and hand the results to DeltaE. Both
 * paths start by undoing the sRGB curve with Wcag.Linear, because the matrices and the XYZ sums
 * hold only for linear light. The one shared state is the matrix table, which is only read.
 */
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Tests.Theme;

/// <summary>
/// Dichromat vision after Machado, Oliveira and Fernandes (2009), severity 1.0: each matrix acts on linear RGB.
/// </summary>
public static class ColourVision
{
    /// <summary>
    /// The weights of each row add up to 1 within rounding, so white and greys come through
    /// unchanged.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, double[,]> Matrices = new Dictionary<string, double[,]>
    {
        ["protanopia"] = new[,]
        {
            { 0.152286, 1.052583, -0.204868 },
            { 0.114503, 0.786281, 0.099216 },
            { -0.003882, -0.048116, 1.051998 },
        },
        ["deuteranopia"] = new[,]
        {
            { 0.367322, 0.860646, -0.227968 },
            { 0.280085, 0.672501, 0.047413 },
            { -0.011820, 0.042940, 0.968881 },
        },
        ["tritanopia"] = new[,]
        {
            { 1.255528, -0.076749, -0.178779 },
            { -0.078411, 0.930809, 0.147602 },
            { 0.004733, 0.691367, 0.303900 },
        },
    };

    /// <summary>The colour as the named dichromat sees it, back in sRGB.</summary>
    public static Color Simulate(Color c, string vision)
    {
        // The keys are lower case and matched exactly; an unknown name throws
        // KeyNotFoundException.
        var m = Matrices[vision];
        double[] lin = [Wcag.Linear(c.R), Wcag.Linear(c.G), Wcag.Linear(c.B)];
        var o = new float[3];
        for (var i = 0; i < 3; i++)
        {
            // Rows can leave the range: yellow (1, 1, 0) under protanopia gives 0.152286 +
            // 1.052583 = 1.204869 for red, which is held at 1.
            var v = Math.Clamp((m[i, 0] * lin[0]) + (m[i, 1] * lin[1]) + (m[i, 2] * lin[2]), 0, 1);
            o[i] = (float)(v <= 0.0031308 ? v * 12.92 : (1.055 * Math.Pow(v, 1 / 2.4)) - 0.055);
        }
        return new Color(o[0], o[1], o[2], c.A);
    }

    /// <summary>CIE 1976 colour difference (D65), the distance two colours stand apart to the eye.</summary>
    public static double DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt(((l1 - l2) * (l1 - l2)) + ((a1 - a2) * (a1 - a2)) + ((b1 - b2) * (b1 - b2)));
    }

    private static (double L, double A, double B) Lab(Color c)
    {
        double r = Wcag.Linear(c.R), g = Wcag.Linear(c.G), b = Wcag.Linear(c.B);
        var x = ((0.4124 * r) + (0.3576 * g) + (0.1805 * b)) / 0.95047;
        var y = (0.2126 * r) + (0.7152 * g) + (0.0722 * b);
        var z = ((0.0193 * r) + (0.1192 * g) + (0.9505 * b)) / 1.08883;
        // The straight branch avoids the cube root's steep rise near black; F(0) = 16/116 makes
        // the lightness of black exactly 0.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : (7.787 * t) + (16.0 / 116);
        return ((116 * F(y)) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
