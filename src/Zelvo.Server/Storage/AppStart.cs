namespace Zelvo.Server.Storage;

/// <summary>
/// An app start: the device's key and its new token; whether a new device may get a player now, and if so the invite
/// codes to try in turn and the player's first country and balances.
/// </summary>
public sealed record AppStart(string DeviceKey, byte[] TokenHash, long Now, bool Create, string[] InviteCodes, string Country, int Lightning, int Coin, int Bullion);
