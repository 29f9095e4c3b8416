using Zandrel.AppRater.Configuration;

namespace Zandrel.AppRater.Domain.Providers;

/// <summary>Writes the dialog to the log.</summary>
public sealed class AppRaterEditor : AttemptCountingAppRater
{
    public override void Configure(string appId, int attemptsToShow)
    {
        Log.Debug("Editor App Rater Configured");
        base.Configure(appId, attemptsToShow);
    }

    protected override void Show(AppRaterData data) => Log.Info(
        $"Showing the rating dialog \"{data.Title}\": {data.Message} [{data.RateNowLabel}] [{data.RateLaterLabel}] [{data.NotNowLabel}]");
}
