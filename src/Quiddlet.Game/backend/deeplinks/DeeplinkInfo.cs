using System.Net;

namespace Zandrel.Core.Deeplinks;

/// <exception cref="UriFormatException">The text is not an absolute URL.</exception>
public sealed class DeeplinkInfo(string deeplink)
{
    private readonly Uri _uri = new(deeplink, UriKind.Absolute);

    public string AbsoluteUri() => _uri.AbsoluteUri;

    public string Scheme() => _uri.Scheme;

    public string Host() => _uri.Host;

    public string Path() => _uri.AbsolutePath;

    /// <summary>The link without its query and fragment.</summary>
    public string StrippedUri() => _uri.GetLeftPart(UriPartial.Path);

    /// <exception cref="ArgumentException">A key occurs twice.</exception>
    public Dictionary<string, string> QueryParams() => _uri.Query
        .Split(['?', '&'], StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('='))
        .ToDictionary(parts => WebUtility.UrlDecode(parts[0]), parts => parts.Length > 1 ? WebUtility.UrlDecode(parts[1]) : "");

    public override string ToString() => AbsoluteUri();
}
