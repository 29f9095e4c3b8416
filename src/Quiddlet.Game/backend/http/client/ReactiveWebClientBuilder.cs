/*
 * Gathers settings for a web client and applies them when Build is called. Each With method
 * appends an action to one delegate, which runs in the order of the calls, so the later of two
 * loggers wins.
 */
using System.Reactive.Concurrency;
using Zandrel.Web.Client.Loggers;

namespace Zandrel.Web.Client;

public sealed class ReactiveWebClientBuilder
{
    private Action<ReactiveWebClient>? _configure;

    public static ReactiveWebClientBuilder New() => new();

    public ReactiveWebClientBuilder WithRequestProxy(IRequestProxy proxy) => With(client => client.SetRequestProxy(proxy));

    public ReactiveWebClientBuilder WithResponseProxy(IResponseProxy proxy) => With(client => client.SetResponseProxy(proxy));

    public ReactiveWebClientBuilder WithLogger(ILogger logger) => With(client => client.SetLogger(logger));

    public ReactiveWebClientBuilder WithMainThreadScheduler(IScheduler scheduler) => With(client => client.SetMainThreadScheduler(scheduler));

    public ReactiveWebClientBuilder WithAsyncThreadScheduler(IScheduler scheduler) => With(client => client.SetAsyncThreadScheduler(scheduler));

    public ReactiveWebClient Build()
    {
        var client = ReactiveWebClient.Create();
        // Null when nothing was set; the client then keeps its defaults. The delegate isn't
        // cleared, so another Build gives a separate client with the same settings.
        _configure?.Invoke(client);
        return client;
    }

    /// <summary>
    /// Changes this builder and returns it, so chained calls share one list of settings.
    /// </summary>
    private ReactiveWebClientBuilder With(Action<ReactiveWebClient> setting)
    {
        _configure += setting;
        return this;
    }
}
