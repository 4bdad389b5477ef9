/*
 * Wheel prizes with two counters, each 0 when the answer omits it.
 */
namespace Zelvo.Game.Net;

/// <summary>Lucky wheel state.</summary>
public sealed class luckRoundInfo
{
    public List<truntable>? truntable;

    public int luckyCount;

    public int luckyRoundDiskCount;
}
