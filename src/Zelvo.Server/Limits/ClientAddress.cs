using System.Net;
using System.Net.Sockets;

namespace Zelvo.Server.Limits;

/// <summary>
/// The key a client's requests are counted under: its address as the forwarded-headers step left it (the balancer's
/// forwarded address only when the balancer is trusted). An IPv6 client owns a whole /64, so that is its key.
/// </summary>
public static class ClientAddress
{
    public static string Key(HttpContext http)
    {
        ArgumentNullException.ThrowIfNull(http);
        return Key(http.Connection.RemoteIpAddress);
    }

    public static string Key(IPAddress? address)
    {
        if (address is null)
        {
            return "unknown";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[8..].Clear();
        return new IPAddress(bytes).ToString() + "/64";
    }
}
