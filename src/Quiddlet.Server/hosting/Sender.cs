using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// Where a request comes from, as the bounds per address count it. One IPv6 subscriber is handed a whole block of addresses
/// (a /64 at least), and picks any of them at will, so a block counts as one address. An IPv4 address written as an IPv6 one
/// is that IPv4 address, however it is spelt, and so is one that a NAT64 gateway sends on behalf of an IPv4 host, and one of
/// the 6to4 network that an IPv4 address is handed.
/// </summary>
internal static class Sender
{
    public static string Of(HttpContext http) =>
        Of(http.Connection.RemoteIpAddress, http.RequestServices.GetRequiredService<ServerSettings>().Ipv6PrefixLength);

    public static string Of(IPAddress? address, int ipv6PrefixLength)
    {
        if (address is null)
            return "";
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        if (EmbeddedIpv4(bytes) is { } ipv4)
            return ipv4.ToString();
        if (ipv6PrefixLength == 128 || IPAddress.IsLoopback(address))
            return new IPAddress(bytes).ToString();

        return Masked(address, ipv6PrefixLength);
    }

    /// <summary>
    /// The networks that a sending address, as <see cref="Of(IPAddress?, int)"/> gives it, was handed out in, the widest first,
    /// the address itself left out: for IPv6 its /32, as a registry hands one to a provider, and its /48, as a provider hands
    /// one to a subscriber, who may send from any /64 in it (only those wider than its block); for IPv4 its /16 and its /24,
    /// in the same way. <c>::1</c> and no address are in none.
    /// </summary>
    public static string[] NetworksOf(string sender)
    {
        var slash = sender.IndexOf('/', StringComparison.Ordinal);
        if (!IPAddress.TryParse(slash < 0 ? sender : sender[..slash], out var address) || IPAddress.IsLoopback(address))
            return [];

        var (provider, subscriber, whole) = address.AddressFamily == AddressFamily.InterNetworkV6 ? (32, 48, 128) : (16, 24, 32);
        var block = slash < 0 ? whole : int.Parse(sender[(slash + 1)..], CultureInfo.InvariantCulture);
        return [.. new[] { provider, subscriber }.Where(length => length < block).Select(length => Masked(address, length))];
    }

    /// <summary>
    /// The networks whose players made in a day are bounded beside the address's: the /24 or /48 that it is in, as a subscriber
    /// is handed one, and the /16 or /32 above it, as a provider is; each null where the address is in none narrower than itself.
    /// </summary>
    public static (string? Network, string? Provider) MakersOf(string sender) => NetworksOf(sender) switch
    {
        [var provider, var network] => (network, provider),
        [var provider] => (null, provider),
        _ => (null, null),
    };

    private static string Masked(IPAddress address, int length)
    {
        var bytes = address.GetAddressBytes();
        for (var bit = length; bit < bytes.Length * 8; bit++)
            bytes[bit / 8] &= (byte)~(0x80 >> (bit % 8));
        return $"{new IPAddress(bytes)}/{length}";
    }

    /// <summary>
    /// The IPv4 address of a mapped (<c>::ffff:a.b.c.d</c>), translated (<c>::ffff:0:a.b.c.d</c>) or compatible
    /// (<c>::a.b.c.d</c>) IPv6 one, or of one under the well-known prefix of a NAT64 gateway (<c>64:ff9b::a.b.c.d</c>), each
    /// of which stands for that IPv4 host; of a 6to4 one (<c>2002:aabb:ccdd::/48</c>), whose whole /48 is the network of the
    /// one IPv4 address a.b.c.d, so that it counts as that address and its /24, not as a subscriber's network of its own for
    /// each IPv4 address; null for any other, <c>::</c> and <c>::1</c> among them.
    /// </summary>
    private static IPAddress? EmbeddedIpv4(byte[] bytes)
    {
        if (bytes[0] == 0x00 && bytes[1] == 0x64 && bytes[2] == 0xff && bytes[3] == 0x9b && !bytes.AsSpan(4, 8).ContainsAnyExcept((byte)0))
            return new IPAddress(bytes[12..]);
        if (bytes[0] == 0x20 && bytes[1] == 0x02)
            return new IPAddress(bytes[2..6]);
        if (bytes.AsSpan(0, 8).ContainsAnyExcept((byte)0))
            return null;

        var middle = (bytes[8] << 24) | (bytes[9] << 16) | (bytes[10] << 8) | bytes[11];
        var compatible = middle == 0 && bytes.AsSpan(12).ContainsAnyExcept((byte)0) && !(bytes[12] == 0 && bytes[13] == 0 && bytes[14] == 0);
        return middle is unchecked((int)0x0000_FFFF) or unchecked((int)0xFFFF_0000) || compatible ? new IPAddress(bytes[12..]) : null;
    }
}
