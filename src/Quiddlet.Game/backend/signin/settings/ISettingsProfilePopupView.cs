/*
 * Lets the presenter fill in the settings popup, cover slow work with a spinner, and close it or
 * leave for the login without knowing its widgets.
 */
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.Presentation.Popups.SettingsProfilePopup;

public interface ISettingsProfilePopupView
{
    void InitializePopup(User user, Texture? avatar);

    void NavigateToLogin();

    void InitializeSoundSettings(bool musicOn, bool sfxOn);

    void Close();

    void InitializeVibrationSettings(bool vibrationOn);

    void ShowLoading();

    void InitializeLanguageSettings(int currentLanguage, IReadOnlyList<string> allLanguages);

    void CloseLoading();
}
