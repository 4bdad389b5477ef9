namespace Zelvo.Protocol;

/// <summary>
/// What one game talks to its server with: the server's base address and the payload key. Each game owns one
/// (the server has its own configured key), so two games in one process can talk to two servers.
/// </summary>
public sealed class ServerLink
{
    /// <summary>Server base URL without a trailing slash; each request URL is this followed by one path of <see cref="NetworkCommunicationURL"/>.</summary>
    public string ServerAddress { get; set; } = string.Empty;

    /// <summary>The shared payload key (<c>Protocol:Key</c>); nothing is built in.</summary>
    public string Key { get; set; } = string.Empty;
}
