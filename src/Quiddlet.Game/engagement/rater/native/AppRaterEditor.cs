/*
 * Logs the dialog's texts instead of drawing them; the base class counts the attempts and calls
 * Show when one is due.
 */
using Zandrel.AppRater.Configuration;

namespace Zandrel.AppRater.Domain.Providers;

/// <summary>Writes the dialog to the log.</summary>
public sealed class AppRaterEditor : AttemptCountingAppRater
{
    public override void Configure(string appId, int attemptsToShow)
    {
        Log.Info("Editor App Rater Configured");
        // Stores the threshold; without this call it would stay 0, and each ShowWith would show at
        // once.
        base.Configure(appId, attemptsToShow);
    }

    protected override void Show(AppRaterData data)
    {
        Log.Info("Showing App rater with: ");
        Log.Info($"Title: {data.Title}");
        Log.Info($"Message: {data.Message}");
        Log.Info($"RateNowLabel: {data.RateNowLabel}");
        Log.Info($"RateLaterLabel: {data.RateLaterLabel}");
        Log.Info($"NotNowLabel: {data.NotNowLabel}");
    }
}
