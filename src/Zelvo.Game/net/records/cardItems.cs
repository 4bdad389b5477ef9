/*
 * Amounts nested in ExchangeWays.cardItems; id must arrive as JSON text, whereas point must be an
 * unquoted number.
 */
namespace Zelvo.Game.Net;

/// <summary>One withdrawable amount of a channel.</summary>
public sealed class cardItems
{
    public string? id;

    public int point;

    public string? price;

    public string? description;

    public int itemSwitch;

    public string? createTime;

    public int newUserNum;

    public int oldUserNum;
}
