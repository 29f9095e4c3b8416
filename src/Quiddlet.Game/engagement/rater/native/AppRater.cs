/*
 * Entry point for asking for a rating: a factory method picks the platform's provider, and the
 * constructor configures it before anything can be shown. Show uses the preset texts, the ShowWith
 * overloads take texts per call, and all of them end in the provider, which may count the call
 * instead of showing a dialog.
 */
using Zandrel.AppRater.Configuration;
using Zandrel.AppRater.Domain.Actions;
using Zandrel.AppRater.Domain.Errors;
using Zandrel.AppRater.Domain.Providers;
using Zandrel.Platform.Java;

namespace Zandrel.AppRater.Domain;

/// <summary>Shows the platform's rate-this-app dialog.</summary>
public sealed class AppRater
{
    private readonly AppRaterData? _presetData;
    private readonly ShowAppRater _showAppRater;

    public AppRater(string appId, int attemptsToShow, AppRaterData? appRaterData, IAppRaterProvider provider)
    {
        _presetData = appRaterData;
        provider.Configure(appId, attemptsToShow);
        _showAppRater = ShowAppRater.CreateWith(provider);
    }

    /// <summary>
    /// Throws without a Java bridge, before a provider is built.
    /// </summary>
    public static AppRater CreateForAndroidWith(int attempts, AppRaterData? preset = null) =>
        new("", attempts, preset, new AppRaterAndroid(JavaBridge.Current ?? throw new PlatformNotSupportedException("There is no Java bridge.")));

    /// <summary>
    /// An empty app id is refused before the provider is built or configured.
    /// </summary>
    public static AppRater CreateForiOSWith(string appId, int attempts, AppRaterData? preset = null) => string.IsNullOrEmpty(appId)
        ? throw new ArgumentException("App Id cannot be null or Empty in iOS Platform.")
        : new(appId, attempts, preset, new AppRateriOS());

    public static AppRater CreateForEditorWith(int attempts, AppRaterData? preset = null) => new("", attempts, preset, new AppRaterEditor());

    public static AppRater CreateForDesktopWith(int attempts, AppRaterData? preset = null) => new("", attempts, preset, new AppRaterDesktop());

    /// <summary>
    /// Needs a preset given at creation; otherwise it throws before the provider is reached, so no
    /// attempt is counted.
    /// </summary>
    public void Show() => ShowWith(_presetData ?? throw new InvalidAppRaterData());

    public void ShowWith(AppRaterData data) => _showAppRater.With(data);

    public void ShowWith(string title, string message, string rateNowLabel, string rateLaterLabel, string notNowLabel) =>
        ShowWith(AppRaterData.With(title, message, rateNowLabel, rateLaterLabel, notNowLabel));
}
