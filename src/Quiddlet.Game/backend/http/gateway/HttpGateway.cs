using Zandrel.Web.Utilities;

namespace Zandrel.Core.Http;

public static class HttpGateway
{
    /// <summary>Sends at once. Unsubscribing neither cancels the transfer nor holds back its error popup.</summary>
    public static IObservable<HttpResponse> Execute(WebRequest request, bool restartApplicationIfFails)
    {
        Log.Info($"Request {request.Method}: {LogMask.Url(request.Url)}");
        var outcome = new Subject<HttpResponse>();
        App.Web.Send(request, reply =>
        {
            var (body, bytes) = request.Method == "DELETE" ? (null, null) : (reply.Text, reply.Bytes);
            if (reply.IsNetworkError || (!reply.IsHttpError && request.Method != "GET" && Confirmation.IsGarbage(bytes)))
            {
                var error = new NetworkError(reply.Error ?? Confirmation.NotJson);
                if (restartApplicationIfFails) ErrorResponseHandler.HandleNetworkError(error);
                outcome.OnError(error);
            }
            else if (reply.IsHttpError)
            {
                var error = new HttpError(reply.StatusCode, body, bytes, reply.Headers);
                Log.Info($"Error Response {reply.StatusCode}: {LogMask.Body(body)}");
                Log.Error($"httpError {LogMask.Url(request.Url)} {LogMask.Body(body)}");
                if (restartApplicationIfFails) ErrorResponseHandler.HandleHttpError(error);
                outcome.OnError(error);
            }
            else
            {
                Log.Info($"Response {reply.StatusCode}: {LogMask.Body(body)}");
                outcome.OnNext(new HttpResponse(reply.StatusCode, body, bytes, reply.Headers));
                outcome.OnCompleted();
            }
        });
        return outcome;
    }
}
