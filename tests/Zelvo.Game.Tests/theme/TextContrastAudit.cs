using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Tests.Theme;

/// <summary>
/// Reads a drawn frame back: for every line of text, the colour actually painted under it (every shape drawn before
/// it at that spot, composited over the camera's background) and the WCAG 2.2 contrast between the two.
/// </summary>
public static class TextContrastAudit
{
    /// <summary>WCAG AA for body text.</summary>
    public const double Body = 4.5;

    /// <summary>WCAG AA for large text.</summary>
    public const double Large = 3.0;

    /// <summary>
    /// The canvas reference (1080 units wide) stands for a phone 360 CSS pixels wide, so 72 units are 24 CSS pixels,
    /// WCAG's 18 pt: the titles are large text, everything smaller is body text.
    /// </summary>
    public const float LargeUnits = 72;

    public sealed record Finding(string Text, float FontSize, Color Ink, Color Under, double Ratio, double Needed)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"\"{Text}\" ({FontSize:F0}px) {Hex(Ink)} on {Hex(Under)}: {Ratio:F2} < {Needed}");
    }

    /// <summary>Every text of the frame that falls short, with its worst spot along the line.</summary>
    public static List<Finding> Weak(HeadlessHost headless, float canvasScale) => Weak(headless, canvasScale, out _);

    /// <summary>As above; <paramref name="read"/> counts the texts that showed anywhere (not hidden under a later shape).</summary>
    public static List<Finding> Weak(HeadlessHost headless, float canvasScale, out int read)
    {
        read = 0;
        var frame = headless.Backend.LastFrame;
        var background = headless.Host.DrawList.Background;
        var found = new List<Finding>();
        for (var i = 0; i < frame.Count; i++)
        {
            var c = frame[i];
            if (c.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(c.Text) || c.Color.A < 0.05f) continue;
            var width = headless.Backend.MeasureWidth(c.Text, c.FontSize);
            var y = c.Y + (headless.Backend.LineHeight(c.FontSize) / 2);
            var needed = c.FontSize >= LargeUnits * canvasScale - 0.5f ? Large : Body;
            Finding? worst = null;
            var seen = false;
            foreach (var share in (float[])[0.15f, 0.5f, 0.85f])
            {
                var point = new Vector2(c.X + (width * share), y);
                if (!Visible(frame, i, point) || Covered(frame, i, point)) continue;
                seen = true;
                var under = Under(frame, i, point, background);
                var ink = Wcag.Over(c.Color, under);
                var ratio = Wcag.Ratio(ink, under);
                if (ratio < needed && (worst is null || ratio < worst.Ratio)) worst = new Finding(c.Text, c.FontSize, ink, under, ratio, needed);
            }
            if (seen) read++;
            if (worst is not null) found.Add(worst);
        }
        return found;
    }

    public static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}");

    /// <summary>A shape drawn later hides (or dims, as a popup's backdrop does) the text there: it is not what the player reads.</summary>
    private const float Covering = 0.3f;

    private static bool Covered(List<DrawCommand> frame, int text, Vector2 p)
    {
        for (var i = text + 1; i < frame.Count; i++)
        {
            var c = frame[i];
            if (c.Color.A >= Covering && Covers(c, p)) return true;
        }
        return false;
    }

    // Inside every clip that is open at the text.
    private static bool Visible(List<DrawCommand> frame, int upTo, Vector2 p)
    {
        var clips = new Stack<bool>();
        for (var i = 0; i < upTo; i++)
        {
            var c = frame[i];
            if (c.Kind == DrawKind.PushClip) clips.Push(p.X >= c.X && p.X <= c.X + c.Width && p.Y >= c.Y && p.Y <= c.Y + c.Height);
            else if (c.Kind == DrawKind.PopClip && clips.Count > 0) clips.Pop();
        }
        return clips.All(inside => inside);
    }

    private static Color Under(List<DrawCommand> frame, int upTo, Vector2 p, Color background)
    {
        var colour = background.WithAlpha(1);
        var clips = new Stack<bool>();
        for (var i = 0; i < upTo; i++)
        {
            var c = frame[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    clips.Push(p.X >= c.X && p.X <= c.X + c.Width && p.Y >= c.Y && p.Y <= c.Y + c.Height);
                    continue;
                case DrawKind.PopClip:
                    if (clips.Count > 0) clips.Pop();
                    continue;
            }
            if (clips.Any(inside => !inside) || !Covers(c, p)) continue;
            colour = Wcag.Over(c.Color, colour);
        }
        return colour;
    }

    private static bool Covers(in DrawCommand c, Vector2 p)
    {
        if (c.Kind is not (DrawKind.RoundedRect or DrawKind.Ellipse or DrawKind.Ring) || c.Color.A <= 0) return false;
        // Into the shape's own frame: centred, unrotated.
        var d = p - new Vector2(c.X, c.Y);
        if (c.Rotation != 0)
        {
            var r = -c.Rotation * MathF.PI / 180;
            d = new Vector2((d.X * MathF.Cos(r)) - (d.Y * MathF.Sin(r)), (d.X * MathF.Sin(r)) + (d.Y * MathF.Cos(r)));
        }
        var hw = c.Width / 2;
        var hh = c.Height / 2;
        if (c.Kind == DrawKind.RoundedRect)
        {
            // A horizontal fill keeps the left part.
            if (d.X < -hw || d.X > -hw + (c.Width * Math.Clamp(c.Fill, 0, 1)) || MathF.Abs(d.Y) > hh) return false;
            var radius = MathF.Min(c.Radius, MathF.Min(hw, hh));
            var cx = MathF.Abs(d.X) - (hw - radius);
            var cy = MathF.Abs(d.Y) - (hh - radius);
            return cx <= 0 || cy <= 0 || (cx * cx) + (cy * cy) <= radius * radius;
        }
        if (hw <= 0 || hh <= 0) return false;
        var outer = ((d.X * d.X) / (hw * hw)) + ((d.Y * d.Y) / (hh * hh));
        if (outer > 1) return false;
        if (c.Kind == DrawKind.Ellipse) return true;
        var iw = hw - c.Thickness;
        var ih = hh - c.Thickness;
        return iw <= 0 || ih <= 0 || ((d.X * d.X) / (iw * iw)) + ((d.Y * d.Y) / (ih * ih)) >= 1;
    }
}
