using System.Globalization;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Http;

public enum HttpMethod { Get, Delete, Post, Put }

/// <summary>Describes one call to the game's own backend. See <see cref="EngineWebRequestExtension.Send"/>.</summary>
public sealed class HttpBuilder(HttpMethod method, string url, string? body = null)
{
    public HttpMethod Method { get; set; } = method;

    public string Url { get; set; } = url;

    public string? Body { get; set; } = body;

    public Dictionary<string, string> QueryStringParams { get; } = [];

    public Dictionary<string, string> HeadersParams { get; } = [];

    public ChangeDelivery Delivery { get; private set; }

    /// <summary>What the change is in its group of kept changes, if it belongs to one.</summary>
    public ChangeRole? Role { get; private set; }

    /// <summary>What a kept change adds to the player's figures, by name. See <see cref="PendingChange.Adds"/>.</summary>
    public IReadOnlyDictionary<string, long>? Adds { get; private set; }

    public static HttpBuilder Get(string url) => new(HttpMethod.Get, url);

    /// <summary>Each argument fills its "{n}" as one escaped path segment, so the base address belongs in <paramref name="url"/>.</summary>
    public static HttpBuilder Get(string url, params object[] args) => Get(Format(url, args));

    public static HttpBuilder Delete(string url) => new(HttpMethod.Delete, url);

    public static HttpBuilder Post(string url, string? body) => new(HttpMethod.Post, url, body);

    /// <inheritdoc cref="Get(string, object[])"/>
    public static HttpBuilder Post(string url, string? body, params object[] args) => Post(Format(url, args), body);

    public static HttpBuilder Put(string url, string? body) => new(HttpMethod.Put, url, body);

    /// <summary>Makes it a change that is retried, and kept on the device until the backend has acknowledged it.</summary>
    /// <param name="role">Names the group of kept changes that it belongs to, and its part there.</param>
    /// <param name="adds">What it adds to the player's figures once the backend takes it, by name, if anything.</param>
    public HttpBuilder Kept(ChangeRole? role = null, IReadOnlyDictionary<string, long>? adds = null)
    {
        (Role, Adds) = (role, adds);
        return As(ChangeDelivery.Kept);
    }

    /// <summary>Makes it a change that is retried until the player is told of its failure.</summary>
    public HttpBuilder Retried() => As(ChangeDelivery.Retried);

    public HttpBuilder AddParam(string key, string value)
    {
        QueryStringParams.Add(key, value);
        return this;
    }

    public HttpBuilder AddHeader(string key, string value)
    {
        HeadersParams.Add(key, value);
        return this;
    }

    private HttpBuilder As(ChangeDelivery delivery)
    {
        Delivery = delivery;
        return this;
    }

    private static string Format(string url, object[] args) => string.Format(
        CultureInfo.InvariantCulture,
        url,
        args.Select(object (value) => UrlText.PathSegment(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")).ToArray());
}
