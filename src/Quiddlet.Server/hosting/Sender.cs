using System.Net;
using System.Net.Sockets;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// Where a request comes from, as the bounds per address count it. One IPv6 subscriber is handed a whole block of addresses
/// (a /64 at least), and picks any of them at will, so a block counts as one address.
/// </summary>
internal static class Sender
{
    public static string Of(HttpContext http) =>
        Of(http.Connection.RemoteIpAddress, http.RequestServices.GetRequiredService<ServerSettings>().Ipv6PrefixLength);

    public static string Of(IPAddress? address, int ipv6PrefixLength)
    {
        if (address is null)
            return "";
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || address.IsIPv4MappedToIPv6 || ipv6PrefixLength == 128)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        for (var bit = ipv6PrefixLength; bit < 128; bit++)
            bytes[bit / 8] &= (byte)~(0x80 >> (bit % 8));
        return $"{new IPAddress(bytes)}/{ipv6PrefixLength}";
    }
}
