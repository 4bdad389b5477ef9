using System.Globalization;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Play;

namespace Zelvo.Game.App;

/// <summary>
/// What the game finishes before it closes: a won level whose end the win popup has not reported yet is reported
/// first, so that quitting on the popup, on the reward box or just after the last stroke does not bring the level
/// back after a restart. The executable asks
/// <see cref="ReadyToQuit"/> once a frame from the moment a quit is asked for, and keeps running frames until it says yes.
/// </summary>
public sealed class QuitGuard
{
    /// <summary>Real seconds the quit waits for the server's answer at most.</summary>
    public const double MaxWaitSeconds = 4;

    private readonly GameHost _host;
    private PopupWin? _win;
    private double _since = -1;

    public QuitGuard(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    /// <summary>True once the game may close: at once when nothing is pending, else when the report is answered or the wait ran out.</summary>
    public bool ReadyToQuit()
    {
        var log = _host.Logger;
        if (_since < 0)
        {
            _since = _host.Clock.RealtimeSinceStartup;
            _win = _host.Scenes.FindObjectOfType<PopupWin>(includeInactive: true);
            if (_win is null || !_win.ReportBeforeQuit()) return true;
            log.LogGameInfo("Quitting on a won level: reporting level " + Puzzle.ZelvoGameplayControl.LevelSource().ToString(CultureInfo.InvariantCulture) + " as won first");
            return false;
        }
        if (_win is null) return true;
        if (_win.QuitReportAnswered)
        {
            var taken = Net.CommunicationCenter.Instance.GameOverState == Net.CommunicateState.Passed;
            log.LogGameInfo(taken ? "The won level was reported; quitting" : "The server refused the won level's report; quitting");
            _win = null;
            return true;
        }
        if (_host.Clock.RealtimeSinceStartup - _since < MaxWaitSeconds) return false;
        log.LogGameWarning("No answer to the won level's report within " + MaxWaitSeconds.ToString(CultureInfo.InvariantCulture) + " s; quitting anyway");
        _win = null;
        return true;
    }
}
