namespace Zelvo.Server.Storage;

/// <summary>A verified Facebook identity to link to the token's player (or to the account that already holds it), with the device's new token.</summary>
public sealed record FacebookLink(TokenCheck Token, string TpId, string TpName, string TpIcon, byte[] NewTokenHash);
