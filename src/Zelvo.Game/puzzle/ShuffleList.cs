/*
 * Shuffles lists in place, as when the editor board draws its path colour.
 */
namespace Zelvo.Game.Puzzle;

public static class ShuffleList
{
    /// <summary>Fisher-Yates in place.</summary>
    public static void Shuffle<T>(IList<T> list, Random? random = null)
    {
        random ??= Random.Shared;
        var n = list.Count;
        while (n > 1)
        {
            // k can be the last open slot, so an item may stay put.
            var k = random.Next(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
