namespace Zelvo.Game.App;

/// <summary>One host's run: its build settings, the level being practised and the chosen block style.</summary>
public sealed class RunState
{
    public GameConfig? Config;

    public int? PracticeLevel;

    /// <summary>Block style, 0 or 1.</summary>
    public int BlockStyle;
}
