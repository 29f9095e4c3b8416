using Zandrel.AppRater.Configuration;

namespace Zandrel.AppRater.Domain.Providers;

/// <summary>No rating is asked for on iOS.</summary>
public sealed class AppRateriOS : IAppRaterProvider
{
    public void Configure(string appId, int attemptsToShow)
    {
    }

    public void ShowWith(AppRaterData data)
    {
    }
}
