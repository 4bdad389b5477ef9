/*
 * Groups the wheel's prizes with two counts; truntable is an empty list until set.
 */
namespace Zelvo.Server.Contracts;

/// <summary>The lucky wheel ("luckRoundInfo").</summary>
public sealed class WheelView
{
    public List<WheelPrizeView> truntable { get; init; } = [];
    public int luckyCount { get; init; }
    public int luckyRoundDiskCount { get; init; }
}
