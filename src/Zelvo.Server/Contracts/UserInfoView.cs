/*
 * Builds the player record sent in answers from the stored player, the lightning rules and the
 * request's context. From first refills the player's lightning, then copies the values, so the
 * count and the countdown describe the refilled state.
 */
using Zelvo.Server.Economy;
using Zelvo.Server.Pictures;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Contracts;

/// <summary>The player record "userInfo" (and "loginUser").</summary>
public sealed class UserInfoView
{
    public long uid { get; init; }
    public string tpName { get; init; } = string.Empty;
    public string tpIcon { get; init; } = string.Empty;
    public int loginState { get; init; }
    public string country { get; init; } = string.Empty;
    public string tpid { get; init; } = string.Empty;
    public string inviteCode { get; init; } = string.Empty;
    public int heartNum { get; init; }
    /// <summary>
    /// Taken from the lightning rules, like recoverTime and expendNum, not from the player's
    /// record.
    /// </summary>
    public int heartContainer { get; init; }
    public int balance { get; init; }
    public int coin { get; init; }
    public int tlCountDown { get; init; }
    /// <summary>
    /// Null when the player's stored value is empty; otherwise that value goes through context.Url.
    /// A missing TpId, by contrast, is sent as empty text.
    /// </summary>
    public string? weChatQrCode { get; init; }
    public int recoverTime { get; init; }

    /// <summary>Only app start and log-in issue a token; other answers carry empty text.</summary>
    public string token { get; init; } = string.Empty;
    public int gameNode { get; init; }
    public int expendNum { get; init; }

    /// <summary>The record with lightning brought up to date first (the caller's copy is refilled in place).</summary>
    public static UserInfoView From(PlayerRecord player, RequestContext context, string token = "")
    {
        var rules = context.Services.Economy.Lightning;
        // Has to run before the view is built: HeartNum and SecondsToNext read this same record,
        // and without the refill they would describe the state of its last update. The passed
        // record changes, and this method does not store it.
        LightningMeter.Refill(player, rules, context.Now);
        return new UserInfoView
        {
            uid = player.Uid,
            tpName = player.TpName,
            tpIcon = PictureAddress.ToAnswer(player.TpIcon, context.BaseUrl),
            loginState = player.LoginState,
            country = player.Country,
            tpid = player.TpId ?? string.Empty,
            inviteCode = player.InviteCode,
            heartNum = player.HeartNum,
            heartContainer = rules.Container,
            balance = player.Balance,
            coin = player.Coin,
            tlCountDown = LightningMeter.SecondsToNext(player, rules, context.Now),
            weChatQrCode = player.WeChatQrCode.Length == 0 ? null : context.Url(player.WeChatQrCode),
            recoverTime = rules.RecoverSeconds,
            token = token,
            gameNode = player.GameNode,
            expendNum = rules.CostPerLevel,
        };
    }
}
