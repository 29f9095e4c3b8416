using PlatformLogin.Login.Domain;
using Zandrel.Core.Analytics;
using Zandrel.Core.Email.Domain.Exceptions;
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.Http;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Settings;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Shop.Domain.Errors;
using Zandrel.Web.Client;
using Zandrel.Web.Client.Error;

namespace Zandrel.Core.Navigators;

public sealed class ErrorPopupProvider(NotifyEvent notifyEvent) : IErrorPopupProvider
{
    public static void OpenErrorPopUp(
        NotifyEvent notifyEvent, Exception exception, string title, string message, string buttonLabel, Action onRetry)
    {
        notifyEvent.Execute(GetNotifyErrorEvent(exception));
        LogFailure(exception, message);
        if (NavigationService.IsActive<DefaultPopupView>())
            return;

        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(_ => onRetry(), title, message, buttonLabel)
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
    }

    /// <summary>Whether the server could not be reached at all, however deep in the error that lies.</summary>
    public static bool IsConnectionFailure(Exception? exception) => ConnectionFailure(exception) is not null;

    private static Exception? ConnectionFailure(Exception? exception) => exception switch
    {
        null => null,
        NetworkNotReachable or NetworkException or NetworkError => exception,
        _ => ConnectionFailure(exception.InnerException),
    };

    /// <summary>
    /// What a player's log keeps of a failure that the player is told about. Neither a slip of the player's nor a server that
    /// can't be reached is a fault of the game: the one is noted, the other says which server and why, and no stack trace.
    /// </summary>
    private static void LogFailure(Exception exception, string message)
    {
        if (IsPlayersSlip(exception)) Log.Info($"Told the player {message}");
        else if (ConnectionFailure(exception) is { } failure) Log.Warning($"Could not reach the server at {ServerAddresses.Server}: {failure.Message}");
        else Log.Error(exception.ToString());
    }

    // A password that doesn't work, an address mistyped or too few coins: the player is told, and nothing is wrong with the game.
    private static bool IsPlayersSlip(Exception exception) => (exception is BusinessException { InnerException: { } cause } ? cause : exception)
        is UnauthorizedException or InvalidEmailPatternException or InsufficientFoundsException;

    public static AnalyticEvent GetNotifyErrorEvent(Exception exception)
    {
        const string inApp = "in_app";
        if (exception is not BusinessException business)
            return CheckForNetworkException(exception, AnalyticsEventsProvider.Error(inApp, exception.Message), inApp);

        var key = business.GetEventKey();
        return CheckForNetworkException(business.InnerException, AnalyticsEventsProvider.Error(key, business.Message, business.Placement), key);
    }

    /// <summary>Failures of the connection or the server are reported as such, wherever they struck.</summary>
    public static AnalyticEvent CheckForNetworkException(Exception? ex, AnalyticEvent defaultEvent, string eventKey) => ex switch
    {
        NetworkNotReachable or NetworkException or NetworkError => AnalyticsEventsProvider.Error(eventKey, ex.Message, "Network"),
        HttpError => AnalyticsEventsProvider.Error(eventKey, ex.Message, "HttpError"),
        _ => defaultEvent,
    };

    public void OpenErrorPopUp(Exception exception, string title, string message, string buttonLabel, Action onRetry) =>
        OpenErrorPopUp(notifyEvent, exception, title, message, buttonLabel, onRetry);

    public void OpenLaunchErrorPopUp(Exception exception, Action onRetry)
    {
        notifyEvent.Execute(GetNotifyErrorEvent(exception));
        LogFailure(exception, "TID_exception_fallback");
        if (NavigationService.IsActive<DefaultPopupView>())
            return;

        // A server inside the game is down only if it failed to start, and trying again can't bring it up.
        var isBuiltInServerDown = IsConnectionFailure(exception) && ServerAddresses.IsBuiltIn;
        var popup = NavigationService.GetOrCreateInstance<DefaultPopupView>().WithParameters(
            RetryOrQuit,
            "TID_error",
            isBuiltInServerDown ? "TID_built_in_server_failed" : "TID_exception_fallback",
            isBuiltInServerDown ? "" : "TID_retry",
            "TID_single_quit");
        if (IsConnectionFailure(exception) && !isBuiltInServerDown)
        {
            var server = Map.Of(new Map.Entry<string, object>("server", ServerAddresses.Server));
            popup.WithMessageText(TranslatorProvider.GetTranslator().TranslateByName("TID_connection_problem_at", server));
        }

        popup.Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);

        void RetryOrQuit(bool retry)
        {
            if (retry)
                onRetry();
            else
                App.Quit();
        }
    }

    public void OpenInAppErrorPopUp(Exception exception, string placement, string title, string message, string buttonLabel, Action onRetry) =>
        OpenErrorPopUp(new InAppException(placement, exception), title, message, buttonLabel, onRetry);

    public void OpenInitializationErrorPopUp(
        Exception exception, string placement, string title, string message, string buttonLabel, Action onRetry) =>
        OpenErrorPopUp(new InitializationException(placement, exception), title, message, buttonLabel, onRetry);

    public void OpenGenericInAppErrorPopUp(Exception exception, string placement) => OpenGeneric(new InAppException(placement, exception));

    public void OpenGenericInitializationErrorPopUp(Exception exception, string placement) =>
        OpenGeneric(new InitializationException(placement, exception));

    private void OpenGeneric(BusinessException exception) =>
        OpenErrorPopUp(exception, "TID_error", "TID_exception_fallback", "TID_continue_", onRetry: () => { });
}
