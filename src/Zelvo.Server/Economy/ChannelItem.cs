namespace Zelvo.Server.Economy;

/// <summary>One withdrawable amount on a channel.</summary>
public sealed class ChannelItem
{
    public string Id { get; set; } = string.Empty;

    /// <summary>Gold bars this amount costs.</summary>
    public int Point { get; set; }

    /// <summary>Face value text, e.g. "$1.00".</summary>
    public string Price { get; set; } = string.Empty;
    public string Description { get; set; } = string.Empty;

    /// <summary>For the coin exchange: coins granted at once.</summary>
    public int Coins { get; set; }
}
