/*
 * Builds an HTTP request through chained calls, then sends it as a stream. Most setters go through
 * Derive, which changes a shallow copy, so a caller must go on with the returned request. SendJson
 * runs the pipeline: the request proxy, the log, the request service, the response proxy, the log
 * again and at last the check of the status. The work starts at subscription, and a second
 * subscription sends again.
 */
using Zandrel.Web.Client.Error;
using Zandrel.Web.Client.Loggers;
using Zandrel.Web.Utilities;
using HttpMethod = Zandrel.Web.Client.Methods.HttpMethod;

namespace Zandrel.Web.Client;

/// <remarks>
/// Setting a single header or parameter also writes it into the request that was asked, and into every request that still shares
/// its dictionaries. Request proxies count on that.
/// </remarks>
public sealed class HttpWebRequest(string uri, IRequestService requestService, ILogger? logger = null) : IHttpWebRequest
{
    private readonly RequestLog _log = new(logger ?? new EmptyLogger());
    private string _uri = uri;
    private Dictionary<string, string> _queryParams = [];
    private Dictionary<string, string> _headers = [];
    private Dictionary<string, string> _pathParams = [];
    private string? _body;
    private bool _useHttpContinue;
    private ChangeDelivery _delivery;
    private ChangeRole? _role;
    private IRequestProxy? _requestProxy;
    private IResponseProxy? _responseProxy;
    private HttpMethod _method = HttpMethod.Get;
    private int _timeoutSeconds = 10;

    public string GetRawUrl() => _uri;

    /// <summary>
    /// Fills the parameters one after another into the result so far, while _uri keeps its marks. A
    /// leading colon is dropped before the search, so ":userId" is looked for as "userId", and only
    /// as a whole word.
    /// </summary>
    public string GetUrl() => _pathParams.Aggregate(_uri, (url, parameter) =>
        url.SafeReplace(parameter.Key is [':', .. var name] ? name : parameter.Key, UrlText.PathSegment(parameter.Value), matchWholeWord: true));

    public string GetAbsUrl() => UrlText.WithQuery(GetUrl(), _queryParams);

    public Dictionary<string, string> GetPathParams() => _pathParams;

    public string? GetBody() => _body;

    public HttpMethod GetMethod() => _method;

    public int GetTimeout() => _timeoutSeconds;

    public Dictionary<string, string> GetHeaders() => _headers;

    public Dictionary<string, string> GetQueryParams() => _queryParams;

    public bool GetUseHttpContinue() => _useHttpContinue;

    public ChangeDelivery GetDelivery() => _delivery;

    public ChangeRole? GetChangeRole() => _role;

    /// <summary>
    /// Unlike the setters that use Derive, this changes the request it is called on as well as the
    /// returned copy. Path parameters already set are kept for the new address.
    /// </summary>
    public IHttpWebRequest Url(string uri)
    {
        _uri = uri;
        return Copy();
    }

    public IHttpWebRequest Method(HttpMethod method) => Derive(copy => copy._method = method);

    public IHttpWebRequest Timeout(int seconds) => Derive(copy => copy._timeoutSeconds = seconds);

    public IHttpWebRequest UseHttpContinue() => Derive(copy => copy._useHttpContinue = true);

    public IHttpWebRequest AsChange(ChangeDelivery delivery, ChangeRole? role = null) => Derive(copy =>
    {
        copy._delivery = delivery;
        copy._role = role;
    });

    public IHttpWebRequest SetRequestProxy(IRequestProxy? proxy) => Derive(copy => copy._requestProxy = proxy);

    public IHttpWebRequest SetResponseProxy(IResponseProxy? proxy) => Derive(copy => copy._responseProxy = proxy);

    public IHttpWebRequest AddBearerAuthentication(string token) => PutHeaders(GameHeaders.Authorization, GameHeaders.Bearer(token));

    public IHttpWebRequest AddQueryParam(string name, string value) => Derive(copy => copy._queryParams = SetAndCopy(_queryParams, name, value));

    /// <summary>
    /// The check reads the raw address, where a mark stays after it has been given a value, so the
    /// same key can be set again and the later value wins. A missing key throws here, at the call,
    /// and not through the stream.
    /// </summary>
    public IHttpWebRequest ReplacePathParam(string key, string value) => _uri.Contains(key, StringComparison.Ordinal)
        ? Derive(copy => copy._pathParams = SetAndCopy(_pathParams, key, value))
        : throw new PathParamInUrlNotFoundException(key);

    public IHttpWebRequest PutHeaders(string name, string value) => Derive(copy => copy._headers = SetAndCopy(_headers, name, value));

    /// <summary>
    /// Fills a new dictionary, so this request's own headers stay as they are, unlike with the
    /// single-header overload. A given name replaces the same name set before.
    /// </summary>
    public IHttpWebRequest PutHeaders(IReadOnlyDictionary<string, string> headers) => Derive(copy =>
    {
        copy._headers = new(_headers);
        foreach (var (name, value) in headers) copy._headers[name] = value;
    });

    public IObservable<HttpWebResponse> SendJson(string json)
    {
        // The body is stored before the copy is made, since the copy is what gets sent.
        _body = json;
        var request = Copy();
        // Defer asks the proxy anew at each subscription. Validate comes last, so the response
        // proxy also sees replies of 400 or more and can replace one before it becomes an error.
        return Observable.Defer(() => FirstOr(_requestProxy?.Proxy(request), request)).SelectMany(Exchange).Select(Validate);
    }

    /// <summary>
    /// Logs the request as the request proxy left it and the reply as the response proxy left it.
    /// DoOnError sits before the response proxy, so it logs failures of the service but not those
    /// of that proxy.
    /// </summary>
    private IObservable<HttpWebResponse> Exchange(IHttpWebRequest request)
    {
        _log.Request(request);
        return requestService.Execute(request)
            .DoOnError(error => _log.Failure(request, error))
            .SelectMany(response => FirstOr(_responseProxy?.Proxy(request, response), response))
            .Do(response => _log.Response(request, response));
    }

    /// <summary>
    /// A status of 399 passes and 400 throws; thrown inside Select, the exception reaches the
    /// subscriber as the stream's error.
    /// </summary>
    private static HttpWebResponse Validate(HttpWebResponse response) => response.StatusCode < (int)HttpStatusCode.BadRequest
        ? response
        : throw new HttpWebResponseError(response.StatusCode, response.Body, response.RawData, response.Headers);

    /// <summary>
    /// Without a proxy, or with one that completes without a value, the original goes on. An error
    /// from the proxy is not replaced by it.
    /// </summary>
    private static IObservable<T> FirstOr<T>(IObservable<T>? proxied, T original) =>
        EngineRxExtensions.SwitchIfEmpty(proxied ?? Observable.Empty<T>(), () => Observable.Return(original));

    /// <summary>
    /// Writes to the dictionary in use, then returns a separate one for the copy. If
    /// r.PutHeaders("A", "1") gives s, both hold A; s.PutHeaders("B", "2") then adds B to s and to
    /// its result, but not to r.
    /// </summary>
    private static Dictionary<string, string> SetAndCopy(Dictionary<string, string> shared, string name, string value)
    {
        shared[name] = value;
        return new(shared);
    }

    /// <summary>
    /// The clone is shallow: both requests hold the same dictionaries until a setter gives one of
    /// them its own.
    /// </summary>
    private HttpWebRequest Copy() => (HttpWebRequest)MemberwiseClone();

    private HttpWebRequest Derive(Action<HttpWebRequest> change)
    {
        var copy = Copy();
        change(copy);
        return copy;
    }
}
