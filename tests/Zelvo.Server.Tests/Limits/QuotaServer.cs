namespace Zelvo.Server.Tests.Limits;

/// <summary>Upload quotas small enough to reach in a test, the rate limits at their defaults.</summary>
public sealed class QuotaServer() : AddressedServer(new Dictionary<string, string?>
{
    ["Limits:OpenTicketsPerPlayer"] = "2",
    ["Limits:UploadStorageBytes"] = "12000",
});
