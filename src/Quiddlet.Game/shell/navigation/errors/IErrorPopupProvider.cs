namespace Zandrel.Core.Navigators;

/// <summary>Reports a failure and tells the player of it. Titles, messages and labels are text ids.</summary>
public interface IErrorPopupProvider
{
    /// <summary>Whatever closes the popup runs <paramref name="onRetry"/>. While a standard popup is on show, only reports.</summary>
    void OpenErrorPopUp(Exception exception, string title, string message, string buttonLabel, Action onRetry);

    /// <summary>For a server inside the game that failed to start: the popup offers only to quit.</summary>
    void OpenBuiltInServerDownPopUp(Exception exception);

    void OpenInAppErrorPopUp(Exception exception, string placement, string title, string message, string buttonLabel, Action onRetry);

    void OpenInitializationErrorPopUp(Exception exception, string placement, string title, string message, string buttonLabel, Action onRetry);

    void OpenGenericInAppErrorPopUp(Exception exception, string placement);

    void OpenGenericInitializationErrorPopUp(Exception exception, string placement);
}
