using Zandrel.Web.Utilities;

namespace Zandrel.Core.Http;

public static class HttpGateway
{
    /// <summary>Sends at once. Unsubscribing neither cancels the transfer nor holds back its error popup.</summary>
    /// <param name="request">What to send.</param>
    /// <param name="restartApplicationIfFails">
    /// Whether a failure also opens the popup that reloads the game. A kept change that failed in a way that may pass stays on
    /// record and goes later: the player is told so, once no match is being played, by a popup that reloads nothing.
    /// </param>
    /// <param name="delivery">How hard to try.</param>
    /// <param name="role">What a kept change is in its group, if it belongs to one.</param>
    /// <param name="adds">What a kept change adds to the player's figures, by name, if anything.</param>
    /// <param name="isExpected">An error reply that the caller goes on from in another way, which opens no popup.</param>
    public static IObservable<HttpResponse> Execute(
        WebRequest request,
        bool restartApplicationIfFails,
        ChangeDelivery delivery = ChangeDelivery.Once,
        ChangeRole? role = null,
        IReadOnlyDictionary<string, long>? adds = null,
        Func<HttpError, bool>? isExpected = null)
    {
        Log.Info($"Request {request.Method}: {LogMask.Url(request.Url)}");
        var outcome = new Subject<HttpResponse>();
        var changes = ServiceProvider.PendingChanges();
        var isKept = changes.Keeps(request, delivery);
        changes.Send(request, delivery, role, adds).Subscribe(reply =>
        {
            var (body, bytes) = request.Method == "DELETE" ? (null, null) : (reply.Text, reply.Bytes);
            if (reply.IsNetworkError || (!reply.IsHttpError && request.Method != "GET" && Confirmation.IsGarbage(bytes)))
            {
                var error = new NetworkError(reply.Error ?? Confirmation.NotJson);
                Log.Warning(LogMask.Unreachable(request.Method, request.Url, error.Description));
                if (restartApplicationIfFails && isKept) ErrorResponseHandler.TellChangesWait(error);
                else if (restartApplicationIfFails) ErrorResponseHandler.HandleNetworkError(error);
                outcome.OnError(error);
            }
            else if (reply.IsHttpError)
            {
                var error = new HttpError(reply.StatusCode, body, bytes, reply.Headers);
                Log.Info($"Error Response {reply.StatusCode}{Content(body)}");
                Log.Error($"httpError {LogMask.Url(request.Url)} {(App.IsDevelopmentBuild ? LogMask.Body(body) : reply.StatusCode)}");
                if (restartApplicationIfFails && isKept && StaysOnRecord(request.Method, reply) && !ErrorResponseHandler.AsksToUpdate(error))
                    ErrorResponseHandler.TellChangesWait(error);
                else if (restartApplicationIfFails && isExpected?.Invoke(error) != true) ErrorResponseHandler.HandleHttpError(error);
                outcome.OnError(error);
            }
            else
            {
                Log.Info($"Response {reply.StatusCode}{Content(body)}");
                outcome.OnNext(new HttpResponse(reply.StatusCode, body, bytes, reply.Headers));
                outcome.OnCompleted();
            }
        });
        return outcome;
    }

    /// <summary>Whether a kept change stays on record after this failure, to go later: it wasn't refused, and no login is needed.</summary>
    private static bool StaysOnRecord(string method, WebResponse reply) => reply.StatusCode != 401 && Replies.SignalOf(method, reply) != ChangeSignal.Refused;

    /// <summary>A player's log keeps the line of each reply, but only a development build its body.</summary>
    private static string Content(string? body) => App.IsDevelopmentBuild ? $": {LogMask.Body(body)}" : "";
}
