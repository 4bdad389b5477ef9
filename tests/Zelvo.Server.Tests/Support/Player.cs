namespace Zelvo.Server.Tests.Support;

/// <summary>A signed-in test player: its uid, token and device id.</summary>
public sealed record Player(int Uid, string Token, string DeviceId, string InviteCode);
