namespace Zelvo.Server.Tests.Support;

/// <summary>A test server with every rate limit off, for tests that send thousands of requests a second from one address.</summary>
public sealed class UnlimitedTestServer() : TestServer(new Dictionary<string, string?>
{
    ["Limits:RequestsPerAddress"] = "0",
    ["Limits:NewPlayersPerAddress"] = "0",
    ["Limits:TicketsPerPlayer"] = "0",
    ["Limits:TicketsPerAddress"] = "0",
    ["Limits:UploadsPerPlayer"] = "0",
    ["Limits:UploadsPerAddress"] = "0",
});
