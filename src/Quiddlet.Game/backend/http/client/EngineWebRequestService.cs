using System.Reactive.Concurrency;
using Zandrel.Web.Client.Error;
using Zandrel.Web.Utilities;
using HttpMethod = Zandrel.Web.Client.Methods.HttpMethod;

namespace Zandrel.Web.Client;

public sealed class EngineWebRequestService(IScheduler mainThreadScheduler, IScheduler asyncScheduler) : IRequestService
{
    // A kept change takes its place among the others at once, so that a caller can start several in their order.
    public IObservable<HttpWebResponse> Execute(IHttpWebRequest request) => (request.GetDelivery() == ChangeDelivery.Kept
            ? Observable.Defer(() => Observable.Return(Prepare(request)))
            : Observable.Return(request, mainThreadScheduler).Select(Prepare))
        .ObserveOn(asyncScheduler)
        .SelectMany(prepared => Transfer(prepared, request.GetDelivery(), request.GetChangeRole()))
        .Select(reply => reply.IsNetworkError
            ? throw new NetworkException(reply.Error)
            : new HttpWebResponse(reply.StatusCode, reply.Text, reply.Bytes, reply.Headers));

    private static WebRequest Prepare(IHttpWebRequest request)
    {
        if (!App.Web.IsReachable) throw new NetworkNotReachable();

        var url = request.GetAbsUrl();
        var prepared = request.GetMethod() switch
        {
            HttpMethod.Get => WebRequest.Get(url),
            HttpMethod.Delete => new WebRequest("DELETE", url),
            HttpMethod.Post => JsonRequest.Create("POST", url, request.GetBody(), request.GetUseHttpContinue()),
            HttpMethod.Put => JsonRequest.Create("PUT", url, request.GetBody(), request.GetUseHttpContinue()),
            var other => throw new HttpMethodNotSupportedException(other),
        };
        prepared.Timeout = TimeSpan.FromSeconds(request.GetTimeout());
        foreach (var (name, value) in request.GetHeaders()) prepared.SetHeader(name, value);
        return prepared;
    }

    // The engine delivers the reply on the main thread. A request that has left runs to its end even if nobody waits for it any more.
    private static IObservable<WebResponse> Transfer(WebRequest request, ChangeDelivery delivery, ChangeRole? role) =>
        Observable.Defer(() => ServiceProvider.PendingChanges().Send(request, delivery, role));
}
