using System.Diagnostics.CodeAnalysis;

namespace Quiddlet.Engine;

public static class WebAddress
{
    /// <summary>Accepts absolute http and https addresses, and nothing else.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;
        return address is not null;
    }
}
