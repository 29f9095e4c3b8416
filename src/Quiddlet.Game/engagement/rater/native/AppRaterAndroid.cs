/*
 * Hands the rating dialog to a Java object, which is created with the current activity and told
 * the number of attempts.
 */
using Zandrel.AppRater.Configuration;
using Zandrel.Platform.Java;

namespace Zandrel.AppRater.Domain.Providers;

public sealed class AppRaterAndroid(IJavaBridge java) : IAppRaterProvider
{
    private readonly IJavaObject _rater = java.New("com.zandrel.apprater.AppRater", java.CurrentActivity);

    public void Configure(string appId, int attemptsToShow) => _rater.Call("configureAppRater", attemptsToShow);

    /// <summary>
    /// The texts are passed by position, so their order must match the Java method's.
    /// </summary>
    public void ShowWith(AppRaterData data) =>
        _rater.Call("showAppRateDialog", data.Title, data.Message, data.RateNowLabel, data.RateLaterLabel, data.NotNowLabel);
}
