using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Play;

/// <summary>Opens the game screen as soon as the first window is up, for a level or editor board asked for on the command line.</summary>
public sealed class DirectLevelOpener : Behaviour
{
    protected override void Start() => StartRoutine(Open());

    private static IEnumerator<Wait> Open()
    {
        yield return Wait.Until(static () => WindowManager.instance?.openingWindow is not null);
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
    }
}
