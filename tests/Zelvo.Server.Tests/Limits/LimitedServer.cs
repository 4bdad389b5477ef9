namespace Zelvo.Server.Tests.Limits;

/// <summary>Rate limits small enough to reach in a test; each test takes addresses of its own.</summary>
public sealed class LimitedServer() : AddressedServer(new Dictionary<string, string?>
{
    ["Limits:RequestsPerAddress"] = "40",
    ["Limits:RequestsWindowSeconds"] = "600",
    ["Limits:NewPlayersPerAddress"] = "3",
    ["Limits:TicketsPerPlayer"] = "2",
    ["Limits:TicketsPerAddress"] = "4",
    ["Limits:UploadsPerPlayer"] = "2",
    ["Limits:UploadsPerAddress"] = "3",
    ["Server:UploadsPerTicket"] = "10",
});
