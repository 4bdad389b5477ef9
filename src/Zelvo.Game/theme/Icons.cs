/*
 * Keeps each icon sprite behind a lazy field, so its painter runs on the first read of the
 * property and later reads share that sprite. A Paint method stacks fills from back to front on
 * its own IconPainter, then Done bakes the texture and names the sprite. Since every painter owns
 * its buffer, different icons can be painted on different threads, and Lazy's default mode makes
 * threads asking for the same icon wait for one result. Fill order matters throughout, because
 * later shapes cover earlier ones.
 */
using Zelvo.Engine.Rendering;
using static Zelvo.Game.Theme.IconPainter;

namespace Zelvo.Game.Theme;

/// <summary>
/// The game's icons, painted by code once per run into small textures (no image files). Each keeps its own
/// colours, so an image showing one is left white.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Shapes use unit coordinates, so changing this alters sharpness and cost but not the drawing.
    /// At 128 a texture holds 128 x 128 x 4 = 65,536 bytes.
    /// </summary>
    public const int TextureSize = 128;

    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color White = Color.White;
    /// <summary>
    /// Partly transparent, so a highlight tints the colour beneath it and must be filled after that
    /// colour.
    /// </summary>
    private static readonly Color Shine = new(1, 1, 1, 0.55f);
    private static readonly Color GoldDark = Color.FromHex("#E09F00");
    private static readonly Color Wood = Color.FromHex("#C8753A");
    private static readonly Color WoodDark = Color.FromHex("#8E4A22");
    private static readonly Color Blue = Color.FromHex("#4D96FF");
    private static readonly Color Red = Color.FromHex("#FF6B6B");

    /// <summary>
    /// Lazy built from a factory also keeps an exception the factory throws, so an icon that fails
    /// to paint fails again on each later read.
    /// </summary>
    private static readonly Lazy<Sprite> s_lightning = new(PaintLightning);
    private static readonly Lazy<Sprite> s_coin = new(PaintCoin);
    private static readonly Lazy<Sprite> s_goldBar = new(PaintGoldBar);
    private static readonly Lazy<Sprite> s_chest = new(PaintChest);
    private static readonly Lazy<Sprite> s_wheel = new(PaintWheel);
    private static readonly Lazy<Sprite> s_gift = new(PaintGift);
    private static readonly Lazy<Sprite> s_gear = new(PaintGear);
    private static readonly Lazy<Sprite> s_person = new(PaintPerson);
    private static readonly Lazy<Sprite> s_envelope = new(PaintEnvelope);
    private static readonly Lazy<Sprite> s_bag = new(PaintBag);
    private static readonly Lazy<Sprite> s_tasks = new(PaintTasks);
    private static readonly Lazy<Sprite> s_history = new(PaintHistory);
    private static readonly Lazy<Sprite> s_plus = new(PaintPlus);
    private static readonly Lazy<Sprite> s_close = new(PaintClose);
    private static readonly Lazy<Sprite> s_facebook = new(PaintFacebook);
    private static readonly Lazy<Sprite> s_chevron = new(PaintChevron);

    public static Sprite Lightning => s_lightning.Value;
    public static Sprite Coin => s_coin.Value;
    public static Sprite GoldBar => s_goldBar.Value;
    public static Sprite Chest => s_chest.Value;
    public static Sprite Wheel => s_wheel.Value;
    public static Sprite Gift => s_gift.Value;
    public static Sprite Gear => s_gear.Value;
    public static Sprite Person => s_person.Value;
    public static Sprite Envelope => s_envelope.Value;
    public static Sprite Bag => s_bag.Value;
    public static Sprite Tasks => s_tasks.Value;
    public static Sprite History => s_history.Value;
    public static Sprite Plus => s_plus.Value;
    public static Sprite Close => s_close.Value;
    public static Sprite FacebookLogo => s_facebook.Value;

    /// <summary>A right-pointing chevron in the muted text colour: the mark of a row that opens a page.</summary>
    public static Sprite Chevron => s_chevron.Value;

    /// <summary>
    /// ToTexture copies the buffer as it stands, so all fills must come before this call.
    /// </summary>
    private static Sprite Done(IconPainter p, string name) => new(p.ToTexture()) { Name = name };

    private static Sprite PaintChevron()
    {
        // The two strokes share the point (0.66, 0.5). Joining them before the fill blends the
        // soft edges at the tip once instead of twice.
        var arrow = Union(Capsule(0.36f, 0.18f, 0.66f, 0.5f, 0.09f), Capsule(0.66f, 0.5f, 0.36f, 0.82f, 0.09f));
        return Done(new IconPainter(TextureSize).Fill(arrow, Palette.Muted), "icon-chevron");
    }

    private static Sprite PaintLightning()
    {
        var bolt = Polygon(0.60f, 0.04f, 0.16f, 0.56f, 0.45f, 0.56f, 0.36f, 0.96f, 0.84f, 0.40f, 0.55f, 0.40f, 0.68f, 0.04f);
        // The first fill is grown by 0.035, and the second at true size leaves that much as a dark
        // rim. The last is limited to y from 0.03 to 0.47 and inset by 0.03, so only the upper
        // part gets the second tone.
        var p = new IconPainter(TextureSize)
            .Fill(bolt, GoldDark, 0.035f)
            .Fill(bolt, Palette.Lightning)
            .Fill(Intersect(bolt, Box(0.40f, 0.25f, 0.30f, 0.22f)), Palette.Gold, -0.03f);
        return Done(p, "icon-lightning");
    }

    private static Sprite PaintCoin()
    {
        // The face is centred 0.03 higher than the dark disc, so the rim is 0.01 wide at the top
        // and 0.07 at the bottom, which reads as thickness.
        var p = new IconPainter(TextureSize)
            .Fill(Circle(0.5f, 0.5f, 0.46f), GoldDark)
            .Fill(Circle(0.5f, 0.47f, 0.42f), Palette.Gold)
            .Fill(Ring(0.5f, 0.47f, 0.30f, 0.035f), GoldDark)
            .Fill(Capsule(0.5f, 0.33f, 0.5f, 0.61f, 0.05f), GoldDark)
            .Fill(Ellipse(0.36f, 0.28f, 0.10f, 0.05f), Shine);
        return Done(p, "icon-coin");
    }

    private static Sprite PaintGoldBar()
    {
        var body = Polygon(0.06f, 0.80f, 0.94f, 0.80f, 0.78f, 0.30f, 0.22f, 0.30f);
        var top = Polygon(0.28f, 0.38f, 0.72f, 0.38f, 0.66f, 0.22f, 0.34f, 0.22f);
        // Growing the dark body by 0.02 and insetting the gold by 0.03 gives a rim of 0.05. The
        // top face reaches down to y 0.38, over the body's upper edge at 0.30, so it must follow
        // the body.
        var p = new IconPainter(TextureSize)
            .Fill(body, GoldDark, 0.02f)
            .Fill(body, Palette.Gold, -0.03f)
            .Fill(top, Color.FromHex("#FFE98A"))
            .Fill(Capsule(0.24f, 0.68f, 0.40f, 0.68f, 0.03f), Shine);
        return Done(p, "icon-goldbar");
    }

    private static Sprite PaintChest()
    {
        // The lid is an ellipse cut by a box that ends just below the ellipse's centre, which
        // leaves a dome. Smaller wood shapes over dark ones form the rims, then come the gold
        // bands, the lock plate over their crossing and the keyhole.
        var p = new IconPainter(TextureSize)
            .Fill(Box(0.5f, 0.62f, 0.42f, 0.26f, 0.06f), WoodDark)
            .Fill(Box(0.5f, 0.63f, 0.38f, 0.22f, 0.04f), Wood)
            .Fill(Intersect(Ellipse(0.5f, 0.40f, 0.42f, 0.26f), Box(0.5f, 0.28f, 0.42f, 0.13f)), WoodDark)
            .Fill(Intersect(Ellipse(0.5f, 0.41f, 0.38f, 0.22f), Box(0.5f, 0.29f, 0.38f, 0.12f)), Wood)
            .Fill(Box(0.5f, 0.40f, 0.42f, 0.04f), Palette.Gold)
            .Fill(Box(0.5f, 0.55f, 0.09f, 0.33f), Palette.Gold)
            .Fill(Box(0.5f, 0.50f, 0.08f, 0.09f, 0.03f), GoldDark)
            .Fill(Circle(0.5f, 0.49f, 0.025f), WoodDark);
        return Done(p, "icon-chest");
    }

    private static Sprite PaintWheel()
    {
        var p = new IconPainter(TextureSize).Fill(Circle(0.5f, 0.52f, 0.45f), Ink);
        Color[] wedges = [Red, Palette.Gold, Blue, Palette.Success];
        // Eight wedges of 45 degrees take four colours in turn, so wedges i and i + 4, which face
        // each other, match.
        for (var i = 0; i < 8; i++)
        {
            var a0 = i * MathF.PI / 4;
            var a1 = a0 + (MathF.PI / 4);
            var am = (a0 + a1) / 2;
            // The polygon's outer points lie 0.6 and 0.7 from the centre, well beyond the disc's
            // 0.39. The circle therefore shapes the round edge, and the polygon only sets the two
            // straight sides.
            var wedge = Intersect(Circle(0.5f, 0.52f, 0.39f), Polygon(0.5f, 0.52f,
                0.5f + (MathF.Cos(a0) * 0.6f), 0.52f + (MathF.Sin(a0) * 0.6f),
                0.5f + (MathF.Cos(am) * 0.7f), 0.52f + (MathF.Sin(am) * 0.7f),
                0.5f + (MathF.Cos(a1) * 0.6f), 0.52f + (MathF.Sin(a1) * 0.6f)));
            p.Fill(wedge, wedges[i % 4]);
        }
        // The hub comes after the wedges to cover the point where their tips meet. The pointer is
        // last because its tip, at y 0.20, reaches over the rim and into the wedges.
        p.Fill(Circle(0.5f, 0.52f, 0.09f), White)
            .Fill(Circle(0.5f, 0.52f, 0.04f), Ink)
            .Fill(Polygon(0.40f, 0.02f, 0.60f, 0.02f, 0.5f, 0.20f), Palette.Danger, 0.01f);
        return Done(p, "icon-wheel");
    }

    private static Sprite PaintGift()
    {
        // The bow loops come first so the lid, starting at y 0.29, hides their lower edge at 0.31.
        // The ribbon runs down to 0.94, exactly the bottom of the box, and the knot covers its top
        // end.
        var p = new IconPainter(TextureSize)
            .Fill(Ellipse(0.36f, 0.22f, 0.13f, 0.09f), Palette.Danger)
            .Fill(Ellipse(0.64f, 0.22f, 0.13f, 0.09f), Palette.Danger)
            .Fill(Box(0.5f, 0.66f, 0.36f, 0.28f, 0.05f), Blue)
            .Fill(Box(0.5f, 0.38f, 0.42f, 0.09f, 0.04f), Color.FromHex("#6AAAFF"))
            .Fill(Box(0.5f, 0.60f, 0.07f, 0.34f), Palette.Danger)
            .Fill(Circle(0.5f, 0.26f, 0.06f), Palette.Danger);
        return Done(p, "icon-gift");
    }

    private static Sprite PaintGear()
    {
        var gear = Circle(0.5f, 0.5f, 0.30f);
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 4);
            // A tooth is centred 0.36 out and turned a further 90 degrees, so its half height of
            // 0.09 points outward. It spans radii from 0.27 to 0.45 and sinks 0.03 into the disc
            // of 0.30, leaving no gap.
            gear = Union(gear, Box(0.5f + (c * 0.36f), 0.5f + (s * 0.36f), 0.08f, 0.09f, 0.03f, (i * 45) + 90));
        }
        // The hole is subtracted from both fills instead of being painted over, so it stays
        // transparent on any background.
        var p = new IconPainter(TextureSize)
            .Fill(Subtract(gear, Circle(0.5f, 0.5f, 0.13f)), Color.FromHex("#6C7A93"))
            .Fill(Subtract(Circle(0.5f, 0.5f, 0.24f), Circle(0.5f, 0.5f, 0.13f)), Palette.Muted);
        return Done(p, "icon-gear");
    }

    private static Sprite PaintPerson()
    {
        // The box ends at y 0.92, the ellipse's widest line, so the shoulders get a flat base. The
        // hair circle is 0.01 larger than the head and sits higher, so it covers the head's upper
        // edge.
        var p = new IconPainter(TextureSize)
            .Fill(Intersect(Ellipse(0.5f, 0.92f, 0.36f, 0.34f), Box(0.5f, 0.73f, 0.5f, 0.19f)), Blue)
            .Fill(Circle(0.5f, 0.36f, 0.20f), Color.FromHex("#FFC9A0"))
            .Fill(Intersect(Circle(0.5f, 0.33f, 0.21f), Box(0.5f, 0.20f, 0.3f, 0.08f)), Ink);
        return Done(p, "icon-person");
    }

    private static Sprite PaintEnvelope()
    {
        // White inset by 0.04 leaves the red border. The flap strokes come after it and meet at
        // (0.5, 0.58).
        var p = new IconPainter(TextureSize)
            .Fill(Box(0.5f, 0.54f, 0.42f, 0.30f, 0.06f), Red)
            .Fill(Box(0.5f, 0.54f, 0.38f, 0.26f, 0.04f), White)
            .Fill(Capsule(0.15f, 0.32f, 0.5f, 0.58f, 0.035f), Red)
            .Fill(Capsule(0.85f, 0.32f, 0.5f, 0.58f, 0.035f), Red);
        return Done(p, "icon-envelope");
    }

    private static Sprite PaintBag()
    {
        // The box keeps the ring only down to y 0.39, an arch for the handle. The bag starts at
        // 0.34 and is filled afterwards, so it hides the cut ends.
        var p = new IconPainter(TextureSize)
            .Fill(Intersect(Ring(0.5f, 0.36f, 0.17f, 0.04f), Box(0.5f, 0.25f, 0.3f, 0.14f)), Color.FromHex("#C0392B"))
            .Fill(Box(0.5f, 0.64f, 0.36f, 0.30f, 0.07f), Palette.Danger)
            .Fill(Box(0.5f, 0.42f, 0.36f, 0.06f, 0.03f), Color.FromHex("#FF8A8A"))
            .Fill(Polygon(0.5f, 0.52f, 0.56f, 0.63f, 0.68f, 0.64f, 0.59f, 0.72f, 0.62f, 0.84f, 0.5f, 0.78f, 0.38f, 0.84f, 0.41f, 0.72f, 0.32f, 0.64f, 0.44f, 0.63f), Palette.Gold);
        // The sprite's name differs from the property's, so anything that finds this icon by name
        // must use icon-store.
        return Done(p, "icon-store");
    }

    private static Sprite PaintTasks()
    {
        var p = new IconPainter(TextureSize)
            .Fill(Box(0.5f, 0.54f, 0.34f, 0.42f, 0.07f), Palette.Success)
            .Fill(Box(0.5f, 0.56f, 0.27f, 0.34f, 0.04f), White)
            .Fill(Box(0.5f, 0.14f, 0.14f, 0.06f, 0.04f), Color.FromHex("#3E9E4C"))
            .Fill(Capsule(0.32f, 0.40f, 0.38f, 0.46f, 0.025f), Palette.Success)
            .Fill(Capsule(0.38f, 0.46f, 0.47f, 0.34f, 0.025f), Palette.Success)
            .Fill(Capsule(0.54f, 0.41f, 0.68f, 0.41f, 0.025f), Palette.Muted)
            .Fill(Capsule(0.32f, 0.62f, 0.38f, 0.68f, 0.025f), Palette.Success)
            .Fill(Capsule(0.38f, 0.68f, 0.47f, 0.56f, 0.025f), Palette.Success)
            .Fill(Capsule(0.54f, 0.63f, 0.68f, 0.63f, 0.025f), Palette.Muted);
        return Done(p, "icon-tasks");
    }

    private static Sprite PaintHistory()
    {
        // The white disc leaves a coloured ring 0.09 wide. The hub's radius of 0.05 exceeds the
        // hands' 0.035, so it covers their joint.
        var p = new IconPainter(TextureSize)
            .Fill(Circle(0.5f, 0.5f, 0.42f), Color.FromHex("#9B7BFF"))
            .Fill(Circle(0.5f, 0.5f, 0.33f), White)
            .Fill(Capsule(0.5f, 0.5f, 0.5f, 0.28f, 0.035f), Ink)
            .Fill(Capsule(0.5f, 0.5f, 0.66f, 0.58f, 0.035f), Ink)
            .Fill(Circle(0.5f, 0.5f, 0.05f), Palette.Danger);
        return Done(p, "icon-history");
    }

    private static Sprite PaintPlus()
    {
        // With their round caps the arms reach 0.29 from the centre, inside the disc's 0.46.
        var p = new IconPainter(TextureSize)
            .Fill(Circle(0.5f, 0.5f, 0.46f), Palette.Success)
            .Fill(Capsule(0.5f, 0.28f, 0.5f, 0.72f, 0.07f), White)
            .Fill(Capsule(0.28f, 0.5f, 0.72f, 0.5f, 0.07f), White);
        return Done(p, "icon-plus");
    }

    private static Sprite PaintClose()
    {
        // No disc lies behind the cross, so everything around the strokes stays transparent.
        var p = new IconPainter(TextureSize)
            .Fill(Capsule(0.30f, 0.30f, 0.70f, 0.70f, 0.06f), Palette.Muted)
            .Fill(Capsule(0.70f, 0.30f, 0.30f, 0.70f, 0.06f), Palette.Muted);
        return Done(p, "icon-close");
    }

    private static Sprite PaintFacebook()
    {
        // Only the ring's upper arc is kept. Its left side lies at x 0.66 - 0.13 = 0.53 with the
        // stem's half thickness of 0.055, so hook and stem join without a step.
        var hook = Intersect(Ring(0.66f, 0.40f, 0.13f, 0.055f), Box(0.60f, 0.30f, 0.16f, 0.11f));
        // The stem runs on to y 1 and is cut by the same circle as the disc, so it ends flush with
        // the round edge.
        var p = new IconPainter(TextureSize)
            .Fill(Circle(0.5f, 0.5f, 0.46f), Palette.Facebook)
            .Fill(Intersect(Capsule(0.53f, 0.40f, 0.53f, 1f, 0.055f), Circle(0.5f, 0.5f, 0.46f)), White)
            .Fill(hook, White)
            .Fill(Capsule(0.38f, 0.55f, 0.68f, 0.55f, 0.045f), White);
        return Done(p, "icon-facebook");
    }
}
