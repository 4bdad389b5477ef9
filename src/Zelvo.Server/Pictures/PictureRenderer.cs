namespace Zelvo.Server.Pictures;

/// <summary>Draws the pictures the game shows for server records: flat icons on rounded tiles, in the game's palette.</summary>
public static class PictureRenderer
{
    private const uint Gold = 0xFFD93D;
    private const uint Lightning = 0xFFB703;
    private const uint Success = 0x6BCB77;
    private const uint Danger = 0xE63946;
    private const uint Ink = 0x2B2D42;
    private const uint White = 0xFFFFFF;
    private static readonly uint[] Tiles = [0x4D96FF, 0xFF6B6B, 0x2EC4B6, 0xFF9F1C, 0x00A896, 0x8D99AE, 0xF4A261, 0x1D3557, 0x6BCB77, 0xE63946];

    /// <summary>The picture for a kind and name, or null when there is none.</summary>
    public static byte[]? Render(string kind, string name, Economy.EconomyRules economy)
    {
        switch (kind)
        {
            case "wheel":
                var prize = int.TryParse(name, out var id) ? economy.Wheel.Prizes.FirstOrDefault(p => p.Id == id) : null;
                return prize is null ? null : Icon(prize.Reward.Kind, Tiles[(id - 1) % Tiles.Length]);
            case "reward":
                return name is Economy.RewardKinds.Coin or Economy.RewardKinds.Bullion or Economy.RewardKinds.Lightning ? Icon(name, 0x4D96FF) : null;
            case "store":
                return name switch { "1" => Icon(Economy.RewardKinds.Lightning, 0x2EC4B6), "2" => Icon(Economy.RewardKinds.Coin, 0xFF9F1C), "3" => Icon(Economy.RewardKinds.Bullion, 0x1D3557), _ => null };
            case "channel":
                return int.TryParse(name, out var channel) && channel is >= 1 and <= 9 ? Badge(Tiles[channel % Tiles.Length], channel) : null;
            case "contact":
                return int.TryParse(name, out var contact) && contact is >= 1 and <= 20 ? Badge(Tiles[(contact + 4) % Tiles.Length], contact) : null;
            case "avatar":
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
        switch (rewardKind)
        {
            case Economy.RewardKinds.Coin:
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
        for (var i = 0; i < Math.Min(number, 6); i++)
        {
            c.FillCircle(44 + (i % 3 * 20), 54 + (i / 3 * 20), 7, Ink);
        }

        return c.ToPng();
    }

    private static byte[] Avatar(uint tile)
    {
        var c = Tile(128, 128, tile);
        c.FillCircle(64, 50, 22, White);
        c.FillRoundedRect(28, 80, 100, 128, 30, White);
        return c.ToPng();
    }

    private static byte[] Banner(uint tile)
    {
        var c = Tile(512, 256, tile);
        c.FillRoundedRect(40, 60, 200, 200, 24, Danger);
        c.FillRoundedRect(40, 110, 200, 130, 0, Gold);
        c.FillRoundedRect(110, 60, 130, 200, 0, Gold);
        c.FillCircle(340, 128, 60, Gold);
        c.FillCircle(440, 96, 24, Success);
        return c.ToPng();
    }

    private static PixelCanvas Tile(int width, int height, uint color)
    {
        var c = new PixelCanvas(width, height);
        c.FillRoundedRect(0, 0, width, height, Math.Min(width, height) * 0.18, color);
        return c;
    }
}
