using Zandrel.AppRater.Configuration;

namespace Zandrel.AppRater.Domain.Providers;

/// <summary>One platform's rate dialog.</summary>
public interface IAppRaterProvider
{
    /// <param name="attemptsToShow">How many calls of <see cref="ShowWith"/> it takes for the dialog to appear.</param>
    void Configure(string appId, int attemptsToShow);

    void ShowWith(AppRaterData data);
}
