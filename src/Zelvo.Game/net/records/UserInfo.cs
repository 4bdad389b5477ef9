namespace Zelvo.Game.Net;

/// <summary>The player's account and currencies ("userInfo", or "loginUser" in the log-in answer).</summary>
public sealed class UserInfo
{
    public int uid;

    public string? tpName;

    public string? tpIcon;

    public int loginState;

    public string? country;

    public string? tpid;

    public string? inviteCode;

    public int heartNum;

    public int heartContainer;

    public int balance;

    public int coin;

    public int tlCountDown;

    public string? weChatQrCode;

    public int recoverTime;

    public string? token;

    public int gameNode;

    public int expendNum;
}
