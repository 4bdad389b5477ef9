using Zelvo.Engine.Routines;
using Zelvo.Game.Home;
using Zelvo.Game.Net;

namespace Zelvo.Game.App;

/// <summary>The one way to fetch the player record again after a change the server made, and to show it in the header.</summary>
public static class PlayerRecord
{
    /// <summary>Shows the record in hand in the header (after an answer that brought it, or a change made here).</summary>
    public static void Show() => PlayerFund.Existing?.RefreshPlayerInformation();

    /// <summary>Asks the server for the player record; the wait ends once it is in, with the header showing it.</summary>
    public static Wait Reload()
    {
        var center = CommunicationCenter.Instance;
        center.GetUserInfo();
        var shown = false;
        return Wait.Until(() =>
        {
            if (center.UserInfoState != CommunicateState.Passed) return false;
            if (!shown)
            {
                shown = true;
                Show();
            }
            return true;
        });
    }
}
