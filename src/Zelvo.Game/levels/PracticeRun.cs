using Zelvo.Game.App;

namespace Zelvo.Game.Levels;

/// <summary>
/// A passed level replayed from the level list: the board builds it instead of the server's current level, and its
/// win spends, reports and pays nothing. Ends when the Main screen shows again.
/// </summary>
public static class PracticeRun
{
    /// <summary>The level being practised, or null in normal play.</summary>
    public static int? Level
    {
        get => PerHost.State<RunState>().PracticeLevel;
        private set => PerHost.State<RunState>().PracticeLevel = value;
    }

    public static bool IsOn => Level is not null;

    public static void Begin(int level) => Level = level;

    public static void End() => Level = null;
}
