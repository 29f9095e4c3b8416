using System.Text;

namespace Zandrel.Web.Utilities;

internal static class JsonRequest
{
    /// <summary>An engine request with the JSON content type, and with an upload unless the body is empty.</summary>
    public static WebRequest Create(string method, string url, string? body, bool useHttpContinue = false) =>
        new WebRequest(method, url)
        {
            Body = string.IsNullOrEmpty(body) ? null : Encoding.UTF8.GetBytes(body),
            UseHttpContinue = useHttpContinue,
        }.SetHeader(GameHeaders.ContentType, GameHeaders.Json);
}
