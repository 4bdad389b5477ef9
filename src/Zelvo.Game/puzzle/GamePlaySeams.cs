using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Puzzle;

/// <summary>
/// The currency header's operations that the game screen and its popups call, until the header is part of the scene:
/// each defaults to doing nothing.
/// </summary>
public static class GamePlaySeams
{
    /// <summary>Shows the server's balances in the header (<c>PlayerFund.RefreshPlayerInformation</c>).</summary>
    public static Action RefreshHeader = static () => { };

    /// <summary>Shows or hides the header's Facebook login button (<c>PlayerFund.ShowLogIn</c>).</summary>
    public static Action<bool> ShowLogIn = static _ => { };

    /// <summary>The header's coin number (<c>PlayerFund.GoldCoins</c>), or null when there is no header.</summary>
    public static Func<Text?> HeaderCoinText = static () => null;
}
