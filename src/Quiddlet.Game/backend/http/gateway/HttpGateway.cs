using Zandrel.Web.Utilities;

namespace Zandrel.Core.Http;

public static class HttpGateway
{
    /// <summary>Sends at once. Unsubscribing neither cancels the transfer nor holds back its error popup.</summary>
    /// <param name="request">What to send.</param>
    /// <param name="restartApplicationIfFails">Whether a failure also opens the popup that reloads the game.</param>
    /// <param name="delivery">How hard to try.</param>
    public static IObservable<HttpResponse> Execute(WebRequest request, bool restartApplicationIfFails, ChangeDelivery delivery = ChangeDelivery.Once)
    {
        Log.Info($"Request {request.Method}: {LogMask.Url(request.Url)}");
        var outcome = new Subject<HttpResponse>();
        ServiceProvider.PendingChanges().Send(request, delivery).Subscribe(reply =>
        {
            var (body, bytes) = request.Method == "DELETE" ? (null, null) : (reply.Text, reply.Bytes);
            if (reply.IsNetworkError || (!reply.IsHttpError && request.Method != "GET" && Confirmation.IsGarbage(bytes)))
            {
                var error = new NetworkError(reply.Error ?? Confirmation.NotJson);
                Log.Warning(LogMask.Unreachable(request.Method, request.Url, error.Description));
                if (restartApplicationIfFails) ErrorResponseHandler.HandleNetworkError(error);
                outcome.OnError(error);
            }
            else if (reply.IsHttpError)
            {
                var error = new HttpError(reply.StatusCode, body, bytes, reply.Headers);
                Log.Debug($"Error Response {reply.StatusCode}: {LogMask.Body(body)}");
                Log.Error($"httpError {LogMask.Url(request.Url)} {(App.IsDevelopmentBuild ? LogMask.Body(body) : reply.StatusCode)}");
                if (restartApplicationIfFails) ErrorResponseHandler.HandleHttpError(error);
                outcome.OnError(error);
            }
            else
            {
                Log.Debug($"Response {reply.StatusCode}: {LogMask.Body(body)}");
                outcome.OnNext(new HttpResponse(reply.StatusCode, body, bytes, reply.Headers));
                outcome.OnCompleted();
            }
        });
        return outcome;
    }
}
