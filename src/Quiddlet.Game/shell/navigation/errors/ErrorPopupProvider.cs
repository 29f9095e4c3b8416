using Zandrel.Core.Analytics;
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.Http;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Web.Client;
using Zandrel.Web.Client.Error;

namespace Zandrel.Core.Navigators;

public sealed class ErrorPopupProvider(NotifyEvent notifyEvent) : IErrorPopupProvider
{
    public static void OpenErrorPopUp(
        NotifyEvent notifyEvent, Exception exception, string title, string message, string buttonLabel, Action onRetry)
    {
        Report(notifyEvent, exception);
        if (NavigationService.IsActive<DefaultPopupView>())
            return;

        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(_ => onRetry(), title, message, buttonLabel)
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
    }

    /// <summary>Whether the server could not be reached at all, however deep in the error that lies.</summary>
    public static bool IsConnectionFailure(Exception? exception) => exception switch
    {
        null => false,
        NetworkNotReachable or NetworkException or NetworkError => true,
        _ => IsConnectionFailure(exception.InnerException),
    };

    /// <summary>Whether the failure is that of a server inside the game, which is down only if it failed to start.</summary>
    public static bool IsBuiltInServerDown(Exception exception) => ServerAddresses.IsBuiltIn && IsConnectionFailure(exception);

    /// <summary>
    /// The failure goes to the analytics and, in full (type, message, stack trace), to the error log. The text of a failed
    /// connection holds only its reason, so the log names the server that could not be reached.
    /// </summary>
    public static void Report(NotifyEvent notifyEvent, Exception exception)
    {
        notifyEvent.Execute(GetNotifyErrorEvent(exception));
        Log.Error(IsConnectionFailure(exception) ? $"Could not reach the server at {ServerAddresses.Server}: {exception}" : exception.ToString());
    }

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

    public void OpenBuiltInServerDownPopUp(Exception exception)
    {
        Report(notifyEvent, exception);
        if (NavigationService.IsActive<DefaultPopupView>())
            return;

        // No retry: trying again can't bring up a server that failed to start, so whatever closes the popup quits.
        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(_ => App.Quit(), "TID_error", "TID_built_in_server_failed", "", "TID_single_quit")
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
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
