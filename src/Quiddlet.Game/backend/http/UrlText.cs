namespace Zandrel.Web.Utilities;

/// <summary>Puts values into addresses so that no value can change where a request goes.</summary>
public static class UrlText
{
    public static string PathSegment(string value) => value is "." or ".."
        ? throw new ArgumentException($"\"{value}\" can't be a path segment.", nameof(value))
        : Uri.EscapeDataString(value);

    public static string WithQuery(string url, IReadOnlyDictionary<string, string> query) => query.Count == 0
        ? url
        : $"{url}?{string.Join('&', query.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"))}";
}
