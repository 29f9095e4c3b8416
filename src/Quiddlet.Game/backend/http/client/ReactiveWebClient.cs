/*
 * Hands out requests already fitted with the client's logger, proxies and schedulers. The verb
 * methods all go through Request, which reads those fields at that moment. A setting changed later
 * therefore reaches only requests created afterwards, so the client should be configured before
 * its first use.
 */
using System.Reactive.Concurrency;
using Zandrel.Web.Client.Loggers;
using HttpMethod = Zandrel.Web.Client.Methods.HttpMethod;

namespace Zandrel.Web.Client;

public sealed class ReactiveWebClient(ILogger? logger) : IWebClient
{
    /// <summary>
    /// A null logger becomes one that discards its lines, so requests need no null check.
    /// </summary>
    private ILogger _logger = logger ?? new EmptyLogger();
    private IRequestProxy? _requestProxy;
    private IResponseProxy? _responseProxy;
    private IScheduler _mainThreadScheduler = MainThread.Scheduler;

    // The engine already moves the transfer to the thread pool.
    private IScheduler _asyncScheduler = ImmediateScheduler.Instance;

    public static ReactiveWebClient Create() => new(null);

    public void SetLogger(ILogger logger) => _logger = logger;

    public void SetMainThreadScheduler(IScheduler scheduler) => _mainThreadScheduler = scheduler;

    public void SetAsyncThreadScheduler(IScheduler scheduler) => _asyncScheduler = scheduler;

    public void SetRequestProxy(IRequestProxy? proxy) => _requestProxy = proxy;

    public void SetResponseProxy(IResponseProxy? proxy) => _responseProxy = proxy;

    public IHttpWebRequest Get(string uri) => Request(HttpMethod.Get, uri);

    public IHttpWebRequest Post(string uri) => Request(HttpMethod.Post, uri);

    public IHttpWebRequest Delete(string uri) => Request(HttpMethod.Delete, uri);

    public IHttpWebRequest Put(string uri) => Request(HttpMethod.Put, uri);

    /// <summary>
    /// Each request gets a service of its own, bound to the current schedulers. The setters return
    /// copies, so the end of the chain must be returned, not the request first constructed. A null
    /// proxy leaves that step of the exchange unchanged.
    /// </summary>
    private IHttpWebRequest Request(HttpMethod method, string uri) =>
        new HttpWebRequest(uri, new EngineWebRequestService(_mainThreadScheduler, _asyncScheduler), _logger)
            .Method(method)
            .SetRequestProxy(_requestProxy)
            .SetResponseProxy(_responseProxy);
}
