/*
 * Draws each server picture in code and returns it as PNG bytes. Render picks a drawing by kind
 * and name, and answers null for a pair it does not know, which PictureCache passes on and the
 * route turns into a 404. A drawing starts on a new PixelCanvas from Tile, lays its shapes from
 * back to front, since a later shape covers an earlier one, and ends with ToPng. No canvas
 * outlives its call, so the palette is the only shared state, and nothing here writes to it.
 * Coordinates are pixels from the top left corner, with y growing downwards.
 */
namespace Zelvo.Server.Pictures;

/// <summary>Draws the pictures the game shows for server records: flat icons on rounded tiles, in the game's palette.</summary>
public static class PictureRenderer
{
    /// <summary>
    /// Colours are 0xRRGGBB with no alpha byte; PixelCanvas works out the opacity from how much of
    /// a pixel a shape covers.
    /// </summary>
    private const uint Gold = 0xFFD93D;
    private const uint Lightning = 0xFFB703;
    private const uint Success = 0x6BCB77;
    private const uint Danger = 0xE63946;
    private const uint Ink = 0x2B2D42;
    private const uint White = 0xFFFFFF;
    /// <summary>
    /// Indexed by a number modulo the length, so adding, removing or reordering entries recolours
    /// wheel, contact, avatar and channel pictures.
    /// </summary>
    private static readonly uint[] Tiles = [0x4D96FF, 0xFF6B6B, 0x2EC4B6, 0xFF9F1C, 0x00A896, 0x8D99AE, 0xF4A261, 0x1D3557, 0x6BCB77, 0xE63946];

    /// <summary>The picture for a kind and name, or null when there is none.</summary>
    public static byte[]? Render(string kind, string name, Economy.EconomyRules economy)
    {
        // Kinds and word names match case-sensitively: "Wheel" or "Mail" gives null.
        switch (kind)
        {
            case "wheel":
                var prize = int.TryParse(name, out var id) ? economy.Wheel.Prizes.FirstOrDefault(p => p.Id == id) : null;
                // Prize 1 takes the first tile and prize 11 wraps round to it again. Prize ids
                // have to be 1 or more, since id 0 would index -1.
                return prize is null ? null : Icon(prize.Reward.Kind, Tiles[(id - 1) % Tiles.Length]);
            case "reward":
                // The name is checked here because Icon draws the lightning bolt for whatever kind
                // it does not recognise, so an unknown reward would otherwise get a picture.
                return name is Economy.RewardKinds.Coin or Economy.RewardKinds.Bullion or Economy.RewardKinds.Lightning ? Icon(name, 0x4D96FF) : null;
            case "store":
                return name switch { "1" => Icon(Economy.RewardKinds.Lightning, 0x2EC4B6), "2" => Icon(Economy.RewardKinds.Coin, 0xFF9F1C), "3" => Icon(Economy.RewardKinds.Bullion, 0x1D3557), _ => null };
            case "channel":
                // The range is enforced here, as Channel falls back to a card for an id without a
                // mark of its own.
                return int.TryParse(name, out var channel) && channel is >= 1 and <= 9 ? Channel(channel) : null;
            case "contact":
                // The words are the ones ContactMark returns; its plain numbers reach the last
                // arm. Number 1 takes tile index (1 + 4) % 10 = 5, and number 6 wraps to index 0.
                return name switch
                {
                    "mail" => Envelope(0xFF9F1C),
                    "facebook" => Facebook(),
                    "web" => Globe(),
                    _ => int.TryParse(name, out var contact) && contact is >= 1 and <= 20 ? Badge(Tiles[(contact + 4) % Tiles.Length], contact) : null,
                };
            case "avatar":
                // Only the tile colour varies, so avatars 7 and 17 are the same picture.
                return int.TryParse(name, out var avatar) && avatar is >= 0 and <= 99 ? Avatar(Tiles[avatar % Tiles.Length]) : null;
            case "invite":
                return name is "1" or "2" ? Banner(name == "1" ? 0x4D96FFu : 0xFF6B6Bu) : null;
            default:
                return null;
        }
    }

    private static byte[] Icon(string rewardKind, uint tile)
    {
        var c = Tile(128, 128, tile);
        // Wheel prizes arrive with their reward kind unchecked; one that is neither coin nor
        // bullion gets the bolt.
        switch (rewardKind)
        {
            case Economy.RewardKinds.Coin:
                // The darker disc of radius 40 stays visible as a rim 8 pixels wide around the
                // gold one of radius 32.
                c.FillCircle(64, 64, 40, 0xC9A227);
                c.FillCircle(64, 64, 32, Gold);
                break;
            case Economy.RewardKinds.Bullion:
                c.FillPolygon(0xC9A227, 24, 92, 104, 92, 88, 44, 40, 44);
                c.FillPolygon(Gold, 32, 86, 96, 86, 84, 50, 44, 50);
                break;
            default:
                c.FillPolygon(Lightning, 72, 16, 34, 72, 60, 72, 52, 112, 94, 52, 68, 52);
                break;
        }

        return c.ToPng();
    }

    private static byte[] Badge(uint tile, int number)
    {
        var c = Tile(128, 128, tile);
        c.FillCircle(64, 64, 38, White);
        // Dots fill rows of three from the left: i = 4 lands at x = 44 + 20 = 64, y = 54 + 20 =
        // 74. A third row would not fit the white disc, so numbers from 6 up all show six dots and
        // differ by tile colour alone.
        for (var i = 0; i < Math.Min(number, 6); i++)
        {
            c.FillCircle(44 + (i % 3 * 20), 54 + (i / 3 * 20), 7, Ink);
        }

        return c.ToPng();
    }

    /// <summary>
    /// The contact picture's name for an address: a mark for e-mail, Facebook and web addresses, else the way's
    /// number.
    /// </summary>
    public static string ContactMark(string url, int number)
    {
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return "mail";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The leading dot limits the suffix to real subdomains: "m.facebook.com" matches, while
        // "notfacebook.com" falls through to "web".
        if (uri.Host.Equals("facebook.com", StringComparison.OrdinalIgnoreCase) || uri.Host.EndsWith(".facebook.com", StringComparison.OrdinalIgnoreCase)) return "facebook";
        // Other schemes, such as "tel:", keep the number, for which Render has a badge from 1 to
        // 20.
        return uri.Scheme is "http" or "https" ? "web" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static byte[] Envelope(uint tile)
    {
        var c = Tile(128, 128, tile);
        c.FillRoundedRect(22, 36, 106, 94, 10, White);
        // The flap is a V-shaped band 8 pixels high: down the upper edge to (64, 70), then back
        // along the same line shifted down by 8.
        c.FillPolygon(0xFFD9A3, 24, 40, 64, 70, 104, 40, 104, 48, 64, 78, 24, 48);
        return c.ToPng();
    }

    private static byte[] Facebook()
    {
        var c = Tile(128, 128, 0x1877F2);
        // A lower-case "f": the stem, its rounded top bent right, the cross bar.
        c.FillRoundedRect(56, 40, 76, 112, 0, White);
        // The canvas caps the radius at half the shorter side, so 16 becomes 10 on this bar 20
        // pixels high.
        c.FillRoundedRect(56, 24, 96, 44, 16, White);
        // Squares off the left end of the rounded bar where it meets the stem; without it the
        // curve would leave a notch above y = 40.
        c.FillRoundedRect(56, 34, 76, 48, 0, White);
        c.FillRoundedRect(42, 58, 92, 74, 0, White);
        return c.ToPng();
    }

    private static byte[] Globe()
    {
        var c = Tile(128, 128, 0x2EC4B6);
        c.FillRing(64, 64, 40, 8, White);
        c.FillCapsule(28, 64, 100, 64, 4, White);
        c.FillCapsule(64, 26, 64, 102, 4, White);
        // This line and the next lie 18 pixels above and below the centre. Their end points are
        // about 35 from it, and with the stroke radius of 3 they reach 38, inside the ring's outer
        // radius of 40.
        c.FillCapsule(34, 46, 94, 46, 3, White);
        c.FillCapsule(34, 82, 94, 82, 3, White);
        return c.ToPng();
    }

    // Each withdrawal channel's own mark, so that a player tells the rows apart at a glance.
    private static byte[] Channel(int id)
    {
        switch (id)
        {
            case 1:
                {
                    // Two chat bubbles.
                    var c = Tile(128, 128, 0x2DBE60);
                    c.FillEllipse(54, 56, 34, 28, White);
                    c.FillPolygon(White, 30, 70, 26, 92, 48, 80);
                    c.FillEllipse(82, 78, 28, 23, 0xE8F7EE);
                    c.FillPolygon(0xE8F7EE, 96, 90, 104, 106, 84, 98);
                    // The dots take the tile's colour, so they look like holes through the
                    // bubbles; change both together.
                    c.FillCircle(42, 50, 5, 0x2DBE60);
                    c.FillCircle(64, 50, 5, 0x2DBE60);
                    c.FillCircle(74, 76, 4, 0x2DBE60);
                    c.FillCircle(90, 76, 4, 0x2DBE60);
                    return c.ToPng();
                }
            case 2:
                {
                    // Two leaning "P"s, the paler one behind.
                    var c = Tile(128, 128, 0x1D5FB8);
                    // The paler letter goes first, shifted 12 pixels right, so that the white one
                    // covers it.
                    P(c, 12, 0x7FB3FF);
                    P(c, 0, White);
                    return c.ToPng();
                }
            case 3:
                {
                    // Gives the same picture as the contact mark "mail", so a change to Envelope
                    // shows in both places.
                    return Envelope(0xFF9F1C);
                }
            case 4:
                {
                    // Two joined rings, a card's loop mark.
                    var c = Tile(128, 128, 0x00A896);
                    // The rings span x = 20 to 72 and 56 to 108; the shared 16 pixels make them
                    // look linked.
                    c.FillRing(46, 64, 26, 11, White);
                    c.FillRing(82, 64, 26, 11, White);
                    return c.ToPng();
                }
            case 6:
                {
                    // A stack of coins.
                    var c = Tile(128, 128, 0xF4A261);
                    // Built from the bottom up, with y = 92, 74, 56: each coin's side hides the
                    // back of the top face below it and leaves a gold crescent showing.
                    for (var i = 0; i < 3; i++)
                    {
                        var y = 92 - (i * 18);
                        c.FillRoundedRect(32, y - 10, 96, y + 10, 4, 0xC9A227);
                        c.FillEllipse(64, y - 10, 32, 11, Gold);
                    }

                    // A highlight on the uppermost coin, whose face is centred at 56 - 10 = 46; it
                    // has to move if the loop's count or spacing changes.
                    c.FillEllipse(64, 46, 20, 6, 0xFFF1A8);
                    return c.ToPng();
                }
            default:
                {
                    // A card.
                    var c = Tile(128, 128, Tiles[id % Tiles.Length]);
                    c.FillRoundedRect(22, 34, 106, 94, 10, White);
                    c.FillRoundedRect(22, 46, 106, 60, 0, Ink);
                    c.FillRoundedRect(32, 72, 62, 82, 3, Gold);
                    return c.ToPng();
                }
        }
    }

    /// <summary>
    /// Draws one slanted stem and a ring as the bowl. The two bars sit at y = 26 to 40 and 64 to
    /// 78, exactly where the ring's band of 14 pixels lies at its top and bottom, so the parts join
    /// without a step.
    /// </summary>
    private static void P(PixelCanvas c, double shift, uint color)
    {
        c.FillPolygon(color, 40 + shift, 28, 62 + shift, 28, 50 + shift, 102, 28 + shift, 102);
        c.FillRing(70 + shift, 52, 26, 14, color);
        c.FillRoundedRect(48 + shift, 26, 72 + shift, 40, 0, color);
        c.FillRoundedRect(44 + shift, 64, 72 + shift, 78, 0, color);
    }

    private static byte[] Avatar(uint tile)
    {
        var c = Tile(128, 128, tile);
        c.FillCircle(64, 50, 22, White);
        // The radius is capped at 24, half the height, which turns the shoulders into a pill
        // resting on the lower edge.
        c.FillRoundedRect(28, 80, 100, 128, 30, White);
        return c.ToPng();
    }

    // The invitation: a friend beside the player, a gift with its bow and the coins it brings.
    private static byte[] Banner(uint tile)
    {
        var c = Tile(512, 256, tile);
        c.FillCircle(440, 64, 40, Lighter(tile));
        c.FillCircle(60, 200, 36, Lighter(tile));
        // The bodies overlap between x = 126 and 136, so the second person stands in front, and
        // its warmer white keeps the outline visible.
        Person(c, 92, 0xFFFFFF);
        Person(c, 170, 0xFFF1E6);
        c.FillRoundedRect(262, 106, 402, 212, 14, Danger);
        // The lid is drawn over the box and the ribbon over both; the ribbon, the bow's two loops
        // and the knot are all centred on x = 332.
        c.FillRoundedRect(252, 84, 412, 122, 12, 0xFF7B86);
        c.FillRoundedRect(320, 84, 344, 212, 0, Gold);
        c.FillEllipse(310, 70, 26, 16, Gold);
        c.FillEllipse(354, 70, 26, 16, Gold);
        c.FillCircle(332, 78, 10, 0xE0A000);
        c.FillCircle(452, 178, 30, 0xC9A227);
        c.FillCircle(452, 178, 24, Gold);
        c.FillCircle(466, 120, 22, 0xC9A227);
        c.FillCircle(466, 120, 17, Gold);
        c.FillCapsule(446, 58, 446, 82, 4, White);
        c.FillCapsule(434, 70, 458, 70, 4, White);
        return c.ToPng();
    }

    private static void Person(PixelCanvas c, double x, uint color)
    {
        c.FillCircle(x, 104, 28, color);
        c.FillRoundedRect(x - 44, 142, x + 44, 220, 36, color);
    }

    /// <summary>
    /// Moves each channel a quarter of the way to 255 in whole numbers: 0x4D96FF becomes 0x79B0FF.
    /// A channel cannot pass 255, so none spills into its neighbour when they are shifted back
    /// together.
    /// </summary>
    private static uint Lighter(uint rgb)
    {
        static uint Up(uint v) => v + ((255 - v) / 4);
        return (Up((rgb >> 16) & 0xFF) << 16) | (Up((rgb >> 8) & 0xFF) << 8) | Up(rgb & 0xFF);
    }

    /// <summary>
    /// Has to come first in a drawing, as it paints the whole background. The corner radius is 18%
    /// of the shorter side, about 23 pixels on a 128-pixel icon; outside the corners the canvas
    /// stays transparent.
    /// </summary>
    private static PixelCanvas Tile(int width, int height, uint color)
    {
        var c = new PixelCanvas(width, height);
        c.FillRoundedRect(0, 0, width, height, Math.Min(width, height) * 0.18, color);
        return c;
    }
}
