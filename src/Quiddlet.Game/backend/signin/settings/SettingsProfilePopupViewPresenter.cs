/*
 * Holds the behaviour behind the settings popup. OnStart reads the profile, volumes, vibration and
 * language and pushes them to the view; the OnToggle methods and OnLanguageSelected carry the
 * player's changes back to the services. Confirming a logout first unregisters the push token and
 * then logs out, under a spinner, ending at the login screen or in an error popup that offers a
 * retry.
 */
using Zandrel.Analytics;
using Zandrel.Analytics.User;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.MainApplication.Services;
using Zandrel.Core.Navigators;
using Zandrel.Core.PushNotifications;
using Zandrel.Core.Translator.Domain;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.TurnBased.Contexts;
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;
using Zandrel.Vibration;

namespace Zandrel.Presentation.Popups.SettingsProfilePopup;

public sealed class SettingsProfilePopupViewPresenter(
    ISettingsProfilePopupView view,
    GetUserProfile getUserProfile,
    LogoutProfile logoutProfile,
    IAvatarService avatarService,
    NotifyEvent notifyEvent,
    ITranslatorService translatorService,
    IAudioContext audio,
    SyncService syncService,
    IPushNotificationService pushNotifications,
    IErrorPopupProvider errorPopups,
    EventTagger eventTagger,
    IUserPropertyKeys keys)
{
    /// <summary>
    /// Stored as 1 for on and 0 for off. A missing entry reads as 0, so vibration shows as off
    /// until it is switched on.
    /// </summary>
    private const string VibrationKey = "vibration";

    /// <summary>
    /// Holds the avatar request, so that a picture arriving after the popup was closed no longer
    /// reaches the view.
    /// </summary>
    private readonly Disposer _subscriptions = new();

    public void OnStart()
    {
        getUserProfile.Execute().Do(user =>
        {
            // The name doesn't wait for the picture, which may never come.
            view.InitializePopup(user, avatar: null);
            // The second call repeats name and email and adds the picture. The first one passed
            // null, which leaves the card's picture alone.
            avatarService.Get(user.PictureUrl, user.Id).Subscribe(avatar => view.InitializePopup(user, avatar.Picture)).AddTo(_subscriptions);
        });

        // Any volume above zero counts as on. The toggles write only 1 or 0, so a volume of 0.5
        // shows as on and comes back as 1 after off and on.
        view.InitializeSoundSettings(audio.MusicVolume > 0, audio.FXVolume > 0);
        view.InitializeVibrationSettings(App.Prefs.GetInt(VibrationKey, 0) == 1);

        var languages = translatorService.GetAllLanguages().ToList();
        // The dropdown gets localization keys in the order of GetAllLanguages, and
        // OnLanguageSelected uses its index on that same order.
        view.InitializeLanguageSettings(
            languages.IndexOf(translatorService.GetLanguage()), languages.ConvertAll(translatorService.GetLanguageLocalizationKey));

        notifyEvent.Execute(NavigationEventsProvider.NavigateToScreen("view_settings"));
    }

    public void OnToggleMusic(bool on)
    {
        audio.MusicVolume = on ? 1 : 0;
        notifyEvent.Execute(NavigationEventsProvider.MusicButtonPressed(on));
    }

    public void OnToggleSfx(bool on)
    {
        audio.FXVolume = on ? 1 : 0;
        notifyEvent.Execute(NavigationEventsProvider.SoundButtonPressed(on));
    }

    public void OnToggleVibration(bool on)
    {
        App.Prefs.SetInt(VibrationKey, on ? 1 : 0);
        App.Prefs.Save();
        VibrationService.SetEnabled(on);
    }

    public void OnLanguageSelected(int index)
    {
        var language = translatorService.GetAllLanguages()[index];
        // Choosing the current language again neither sets it nor touches the user property.
        if (language == translatorService.GetLanguage()) return;

        translatorService.SetLanguage(language);
        eventTagger.SetUserProperty(keys.LANGUAGE_APP, language);
    }

    public void OnClosePressed()
    {
        // While a question or another default popup is open, a close press or back key must not
        // take the settings away beneath it.
        if (NavigationService.IsActive<DefaultPopupView>()) return;

        _subscriptions.Dispose();
        view.Close();
    }

    /// <summary>
    /// The token is unregistered by user id, so this must come before the logout. Without a profile
    /// there is nothing to unregister, and a plain unit lets the logout go ahead.
    /// </summary>
    public void OnLogoutConfirmed() =>
        Logout(getUserProfile.Execute().SelectOrElse(user => pushNotifications.UnregisterNotificationToken(user.Id), Streams.ReturnUnit));

    /// <summary>
    /// Calls itself again on retry. The retry reads the parameter as it is by then: still the full
    /// preparation if that was what failed, or an empty step if only the logout failed.
    /// </summary>
    private void Logout(IObservable<Unit> preparation)
    {
        view.ShowLoading();
        preparation
            // The logout drops the session's tokens first, so after a failure the preparation could never succeed again.
            .Do(_ => preparation = Streams.ReturnUnit())
            .SelectMany(_ => logoutProfile.Execute())
            .Take(1)
            .Subscribe(
                _ =>
                {
                    Log.Info("Logout Completed");
                    // Runs only after a successful logout, so a failed one leaves the sync
                    // subscriptions in place for the session that goes on.
                    syncService.ClearSubscriptions();
                    view.NavigateToLogin();
                },
                error =>
                {
                    Log.Error(error.ToString());
                    // The spinner goes before the error popup opens; a retry shows it again
                    // through Logout.
                    view.CloseLoading();
                    errorPopups.OpenInAppErrorPopUp(
                        error, "Logout", "TID_error", "TID_exception_fallback", "TID_retry", () => Logout(preparation));
                });
    }
}
