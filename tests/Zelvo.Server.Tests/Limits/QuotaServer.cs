using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Limits;

/// <summary>Upload quotas small enough to reach in a test, the rate limits at their defaults.</summary>
public abstract class QuotaServer(StoreKind store) : AddressedServer(new Dictionary<string, string?>
{
    ["Limits:OpenTicketsPerPlayer"] = "2",
    ["Limits:UploadStorageBytes"] = "12000",
}, store: store);
