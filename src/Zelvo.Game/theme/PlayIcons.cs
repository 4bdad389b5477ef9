/*
 * Composes small pictures out of plain UI nodes instead of textures, so they take their colours
 * and size at the call. Most methods add their shapes straight to the given parent, scaled by s
 * and offset from the given point, with y growing upward. Later shapes lie over earlier ones, so
 * the order of calls within a method matters. Node names such as "Disc" and "Body" repeat between
 * icons, so a lookup by name needs separate parents. Hand differs: it has a fixed size and a node
 * of its own.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Game.Play;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Theme;

/// <summary>The game screen's icons, drawn from rounded shapes: each fits a square of <paramref name="s"/> units around a point.</summary>
internal static class PlayIcons
{
    public static void Menu(Transform parent, Vector2 at, float s, Color color)
    {
        // Bars run from bottom to top as Bar0 to Bar2; with s = 100 they sit at -30, 0 and 30.
        for (var i = -1; i <= 1; i++) UiFactory.RoundShape(parent, "Bar" + (i + 1), new Vector2(s * 0.8f, s * 0.14f), at + new Vector2(0, i * s * 0.3f), color, 0.5f);
    }

    public static void Restart(Transform parent, Vector2 at, float s, Color color)
    {
        UiFactory.Ring(parent, "Loop", new Vector2(s * 0.8f, s * 0.8f), at, color, 0.16f);
        // The ring is closed; this square, turned by 45 degrees across its upper right edge,
        // stands for the arrowhead.
        var head = UiFactory.RoundShape(parent, "Head", new Vector2(s * 0.3f, s * 0.3f), at + new Vector2(s * 0.3f, s * 0.3f), color, 0.15f);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
    }

    public static void Bulb(Transform parent, Vector2 at, float s, Color color)
    {
        UiFactory.Circle(parent, "Glass", s * 0.66f, at + new Vector2(0, s * 0.12f), color);
        // The glass ends at -0.21 s and the base begins at -0.17 s, so they overlap and no gap
        // shows.
        UiFactory.RoundShape(parent, "Base", new Vector2(s * 0.34f, s * 0.26f), at - new Vector2(0, s * 0.3f), Shade.Edge(color), 0.3f);
    }

    public static void Sun(Transform parent, Vector2 at, float s, Color color)
    {
        UiFactory.Circle(parent, "Disc", s * 0.46f, at, color);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            // Sine for x and cosine for y start at the top and go clockwise: i = 2 gives 90
            // degrees, the right side.
            var ray = UiFactory.RoundShape(parent, "Ray" + i, new Vector2(s * 0.1f, s * 0.18f), at + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * s * 0.4f), color, 0.5f);
            // Positive turns run counterclockwise, so the negated angle points the ray's long side
            // away from the disc.
            ray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
        }
    }

    public static void Moon(Transform parent, Vector2 at, float s, Color color, Color background)
    {
        UiFactory.Circle(parent, "Disc", s * 0.78f, at, color);
        // Not a hole but a disc in the background's colour, so the caller must pass the colour
        // that really lies behind the icon. It reaches 0.55 s to the right, past the moon itself.
        UiFactory.Circle(parent, "Cut", s * 0.62f, at + new Vector2(s * 0.24f, s * 0.16f), background);
    }

    /// <summary>One cell of the path in a block style: a filled square with the start marker's dot or ring.</summary>
    public static void BlockStyle(Transform parent, Vector2 at, float s, Color cell, bool ring)
    {
        UiFactory.RoundShape(parent, "Cell", new Vector2(s * 0.8f, s * 0.8f), at, cell, 0.22f);
        if (ring) UiFactory.Ring(parent, "Marker", new Vector2(s * 0.42f, s * 0.42f), at, Color.White, 0.22f);
        else UiFactory.Circle(parent, "Marker", s * 0.36f, at, Color.White);
    }

    public static void Coin(Transform parent, Vector2 at, float s)
    {
        UiFactory.Circle(parent, "Rim", s, at, Palette.CoinRim);
        // Raising the face by 0.03 s leaves 0.06 s of rim above and 0.12 s below, which gives the
        // coin thickness.
        UiFactory.Circle(parent, "Face", s * 0.82f, at + new Vector2(0, s * 0.03f), Palette.Gold);
        UiFactory.Ring(parent, "Inner", new Vector2(s * 0.56f, s * 0.56f), at + new Vector2(0, s * 0.03f), Palette.CoinRim, 0.12f);
        UiFactory.Circle(parent, "Shine", s * 0.14f, at + new Vector2(-s * 0.2f, s * 0.22f), Color.White.WithAlpha(0.8f));
    }

    public static void Chest(Transform parent, Vector2 at, float s)
    {
        UiFactory.RoundShape(parent, "Body", new Vector2(s * 0.9f, s * 0.56f), at - new Vector2(0, s * 0.14f), Palette.ChestBody, 0.2f);
        UiFactory.RoundShape(parent, "Lid", new Vector2(s * 0.96f, s * 0.32f), at + new Vector2(0, s * 0.2f), Shade.Darker(Palette.ChestBody), 0.35f);
        // Drawn last because it straddles the lid's lower edge at 0.04 s and must cover both body
        // and lid.
        UiFactory.RoundShape(parent, "Lock", new Vector2(s * 0.2f, s * 0.26f), at, Palette.Gold, 0.3f);
    }

    public static void Video(Transform parent, Vector2 at, float s, Color color)
    {
        UiFactory.RoundShape(parent, "Body", new Vector2(s * 0.62f, s * 0.52f), at - new Vector2(s * 0.1f, 0), color, 0.22f);
        // The turned square's left corner sinks into the body, and the shared colour merges them
        // into one outline.
        var lens = UiFactory.RoundShape(parent, "Lens", new Vector2(s * 0.3f, s * 0.3f), at + new Vector2(s * 0.26f, 0), color, 0.15f);
        lens.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
    }

    public static void Eye(Transform parent, Vector2 at, float s, Color color)
    {
        // Unequal width and height stretch the ring into the eye's oval.
        UiFactory.Ring(parent, "Lid", new Vector2(s * 0.9f, s * 0.56f), at, color, 0.2f);
        UiFactory.Circle(parent, "Pupil", s * 0.26f, at, color);
    }

    public static void Chevron(Transform parent, Vector2 at, float s, Color color)
    {
        for (var i = 0; i < 2; i++)
        {
            var sign = i == 0 ? 1 : -1;
            var bar = UiFactory.RoundShape(parent, "Stroke" + i, new Vector2(s * 0.5f, s * 0.14f), at + new Vector2(0, sign * s * 0.15f), color, 0.5f);
            // The upper bar falls to the right and the lower one rises; both right ends meet near
            // x = 0.18 s, so the chevron points right.
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -sign * MathF.PI / 4);
        }
    }

    /// <summary>A pointing hand of 120 x 160 ("Hand": finger and palm over a soft outline) that takes no pointer.</summary>
    public static void Hand(Transform parent, Vector2 at)
    {
        // The shapes hang under one node, so moving it moves the whole hand. The white fingertip
        // lies 14 left of and 72 above the given point.
        var hand = UiFactory.Node(parent, "Hand", new Vector2(120, 160), at);
        var outline = Palette.Text.WithAlpha(0.55f);
        // Both outlines come before both white shapes, or the palm's outline would cross the
        // finger. Each is 12 larger in width and height, leaving a border of 6.
        UiFactory.RoundShape(hand.Transform, "FingerOutline", new Vector2(48, 108), new Vector2(-14, 24), outline, 0.5f);
        UiFactory.RoundShape(hand.Transform, "PalmOutline", new Vector2(104, 92), new Vector2(6, -36), outline, 0.3f);
        UiFactory.RoundShape(hand.Transform, "Finger", new Vector2(36, 96), new Vector2(-14, 24), Color.White, 0.5f);
        UiFactory.RoundShape(hand.Transform, "Palm", new Vector2(92, 80), new Vector2(6, -36), Color.White, 0.3f);
    }
}
