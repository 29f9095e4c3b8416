/*
 * Creates the game's web client and its logger through Provider, which keeps them for later
 * callers. The client's requests pass through a proxy that adds the token and headers.
 */
using Zandrel.Core.Providers;
using Zandrel.Logger;
using Zandrel.Logger.Settings;
using Zandrel.Web.Client;

namespace Zandrel.Core.WebClient.Providers;

public static class WebClientProvider
{
    /// <summary>The game's shared client: logged, and authorised with the stored access token.</summary>
    public static IWebClient WebClient() => Provider.GetOrInstanciate<IWebClient>(
        () => ReactiveWebClientBuilder.New()
            .WithLogger(WebClientLogger())
            .WithRequestProxy(new WebClientRequestProxy(ActionsProvider.GetAccessToken()))
            .Build(),
        "qdxWebClient");

    public static WebClientLogger WebClientLogger() => Provider.GetOrInstanciate(() =>
    {
        // One setting fills all three places of the tag validator, so a change here affects them
        // together.
        var everything = new SeveritySettings("Generic");
        var format = new LogFormatSettings(true, "[{TIMESTAMP}] [{SEVERITY}] [{LOG_TAG}]: {MESSAGE}");
        return new WebClientLogger(
            new EngineLogger(new LogTagValidatorService(everything, everything, everything), new DefaultLogFormatterService(format)));
    });
}
