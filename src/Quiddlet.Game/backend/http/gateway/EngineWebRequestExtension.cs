using Zandrel.Web.Utilities;

namespace Zandrel.Core.Http;

public static class EngineWebRequestExtension
{
    /// <summary>Sends a new request at every subscription.</summary>
    /// <param name="builder">The call to make.</param>
    /// <param name="timeout">In seconds.</param>
    /// <param name="restartApplicationIfFails">Whether a failure also opens the popup that reloads the game.</param>
    /// <param name="withAuthentication">Whether the stored access token goes along.</param>
    /// <param name="isExpected">An error reply that the caller goes on from in another way, which opens no popup.</param>
    public static IObservable<HttpResponse> Send(
        this HttpBuilder builder,
        int timeout = 30,
        bool restartApplicationIfFails = true,
        bool withAuthentication = true,
        Func<HttpError, bool>? isExpected = null) =>
        Observable.Defer(() => HttpGateway.Execute(
            Build(builder, timeout, withAuthentication), restartApplicationIfFails, builder.Delivery, builder.Role, builder.Adds, isExpected));

    private static WebRequest Build(HttpBuilder builder, int timeout, bool withAuthentication)
    {
        var url = UrlText.WithQuery(builder.Url, builder.QueryStringParams);
        var method = builder.Method.ToString().ToUpperInvariant();
        var request = builder.Method is HttpMethod.Post or HttpMethod.Put
            ? JsonRequest.Create(method, url, builder.Body)
            : new WebRequest(method, url);

        request.Timeout = TimeSpan.FromSeconds(timeout);
        foreach (var (name, value) in GameHeaders.Client()) request.SetHeader(name, value);
        foreach (var (name, value) in builder.HeadersParams) request.SetHeader(name, value);
        if (withAuthentication) request.SetHeader(GameHeaders.Authorization, GameHeaders.Bearer(ActionsProvider.GetAccessToken().Execute()));
        return request;
    }
}
