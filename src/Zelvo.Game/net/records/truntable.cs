namespace Zelvo.Game.Net;

// The record keeps the wire format's all-lower-case name.
#pragma warning disable CS8981

/// <summary>One wheel prize; <c>id</c> is its 1-based slot.</summary>
public sealed class truntable
{
    public int id;

    public int rewardNum;

    public int rewardType;

    public string? rewardName;

    public string? image;
}
#pragma warning restore CS8981
