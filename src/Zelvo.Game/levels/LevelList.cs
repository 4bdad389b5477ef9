using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Levels;

/// <summary>
/// The level list over the Main screen: every passed level, the current one and a few locked ones after it, in a
/// scrolling grid. Passed levels are those the server has counted and those this machine recorded.
/// </summary>
public sealed class LevelList : Behaviour
{
    /// <summary>Locked levels shown after the current one, so the player sees what comes.</summary>
    public const int LockedShown = 10;

    public GridView? Grid;

    public static Color PassedSurface => ModePalette.Paper.Beginner;

    public static Color CurrentSurface => Palette.Accent;

    public static Color LockedSurface => Palette.Track;

    protected override void OnEnable()
    {
        PracticeRun.End();
        if (Grid is null) return;
        Grid.EnsureBuilt();
        Grid.ClearAllContent();
        var current = Math.Max(1, UserData.Instance.userInfo?.gameNode ?? 1);
        List<int>? recorded = null;
        GameManager.GetListLevelPassed(GameManager.currentPackType, ref recorded);
        var columns = Math.Max(1, Grid.contentPanel?.GetComponent<Engine.UI.Layout.GridLayoutGroup>()?.ConstraintCount ?? 1);
        var shown = Math.Min(Main.LastLevel, (current + LockedShown + columns - 1) / columns * columns);
        for (var level = 1; level <= shown; level++)
        {
            var button = Grid.AddContent().GetComponent<SelectLevelButton>()!;
            var passed = level < current || (recorded?.Contains(level) ?? false);
            var open = passed || level == current;
            if (button.iSurface is not null) button.iSurface.Color = passed ? PassedSurface : open ? CurrentSurface : LockedSurface;
            button.level = level;
            button.passed = passed;
            if (button.tLevel is not null) button.tLevel.Color = open ? Palette.Panel : Palette.Text;
            if (button.GameObject.GetComponent<Engine.UI.Widgets.Button>() is { } press) press.Interactable = open;
            button.StartCurrent = StartCurrent;
        }
    }

    public void Close() => WindowManager.instance?.CloseObj(WindowName.LevelSelect);

    private void StartCurrent(int _) => GameObject.Host.Scenes.Find("Canvas/Main")?.GetComponent<Main>()?.StartGame();
}
