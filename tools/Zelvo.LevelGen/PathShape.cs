namespace Zelvo.LevelGen;

/// <summary>How winding a path is: its share of turns and its longest straight run.</summary>
public readonly record struct PathShape(double TurnRatio, int LongestRun)
{
    public static PathShape Of(IReadOnlyList<int> path)
    {
        if (path.Count < 3)
        {
            return new(0, path.Count);
        }

        var turns = 0;
        var run = 2;
        var longest = 2;
        for (var i = 2; i < path.Count; i++)
        {
            var straight = path[i] - path[i - 1] == path[i - 1] - path[i - 2];
            run = straight ? run + 1 : 2;
            turns += straight ? 0 : 1;
            longest = Math.Max(longest, run);
        }

        return new((double)turns / (path.Count - 2), longest);
    }
}
