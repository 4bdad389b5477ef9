/*
 * Plays a level through the requests for user info, game start and game over, in that order. Each
 * step goes through Ok, so a refusal fails the test at the request that caused it.
 */
using System.Text.Json;
using Zelvo.Protocol;

namespace Zelvo.Server.Tests.Support;

/// <summary>Common game moves built from real requests.</summary>
public static class PlayFlow
{
    public static async Task<JsonElement> UserInfoAsync(this GameClient client, Player player) =>
        (await client.CallAsync(player, NetworkCommunicationURL.INTERFACE_GAME_GETUSERINFO, new { languageCode = 0 })).Ok().GetProperty("userInfo");

    /// <summary>Pays for and wins the player's current level.</summary>
    public static async Task<JsonElement> WinLevelAsync(this GameClient client, Player player, bool isDouble = false)
    {
        // The level is asked of the server each time, so repeated calls follow the player's
        // progress.
        var level = (await client.UserInfoAsync(player)).Int("gameNode");
        (await client.CallAsync(player, NetworkCommunicationURL.INTERFACE_GAME_GAMESTART, new { gamelevel = level })).Ok();
        return (await client.CallAsync(player, NetworkCommunicationURL.INTERFACE_GAME_GAMEOVER,
            new { gamelevel = level, isDouble, uuid = GameClient.NewUuid() })).Ok();
    }
}
