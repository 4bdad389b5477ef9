using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;
using Zelvo.Protocol;

namespace Zelvo.Game.Play;

/// <summary>
/// Opens the game screen as soon as the first window is up, for a level or editor board asked for on the command line.
/// The player's current level is started as the Start button starts it (its lightning paid, so that its win counts; a
/// refused start shows the lightning popup and stays on Main); any other level is a practice run, which spends,
/// reports and pays nothing, since the server counts the win of its current level only.
/// </summary>
public sealed class DirectLevelOpener : Behaviour
{
    /// <summary>The level asked for, or null for the level editor.</summary>
    public int? level;

    protected override void Start() => StartRoutine(Open());

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Until(static () => WindowManager.instance?.openingWindow is not null);
        // The editor, or a board without a player record (no server behind it), has nothing to start.
        if (level is { } asked && ZelvoGameplayControl.instance is not { isLevelEditor: true } && UserData.Instance.userInfo is not null)
        {
            var center = CommunicationCenter.Instance;
            yield return PlayerRecord.Reload();
            var log = GameObject.Host.Logger;
            if (UserData.Instance.userInfo!.gameNode == asked)
            {
                var refusals = center.RefusalsOf(NetworkCommunicationURL.INTERFACE_GAME_GAMESTART);
                center.SendGameStart(asked);
                yield return Wait.Until(() => center.GameStartState == CommunicateState.Passed || center.RefusalsOf(NetworkCommunicationURL.INTERFACE_GAME_GAMESTART) != refusals);
                if (center.GameStartState != CommunicateState.Passed) yield break;
                PlayerRecord.Show();
                log.LogGameInfo("Level " + asked.ToString(CultureInfo.InvariantCulture) + " from the command line started");
            }
            else
            {
                Levels.PracticeRun.Begin(asked);
                log.LogGameInfo("Level " + asked.ToString(CultureInfo.InvariantCulture) + " from the command line is not the player's current level: played as practice");
            }
        }
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
        AudioManager.instance?.StopMusic();
        AudioManager.instance?.PlaySound(AudioClipType.LevelStart);
    }
}
