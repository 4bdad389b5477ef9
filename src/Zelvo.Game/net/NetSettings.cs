using Zelvo.Protocol;

namespace Zelvo.Game.Net;

/// <summary>One host's link to its server: address and key, the application's number and version, and the run's token.</summary>
public sealed class NetSettings
{
    public ServerLink Protocol { get; } = new();

    public string AppNumber = ProtocolNames.ApplicationNumber;

    public string AppVersion = "";

    /// <summary>The server-issued token; empty until app start passes.</summary>
    public string Token = "";
}
