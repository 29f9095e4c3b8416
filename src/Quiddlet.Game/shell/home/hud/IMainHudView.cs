/*
 * Lets the presenter show the profile and level and open the profile settings.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Progressions;

namespace Zandrel.Presentation.Modules.MainHud.Presentation;

public interface IMainHudView
{
    void SetUserProfile(Profile profile);

    void ShowProgression(Level level);

    void NavigateToSettingsProfile();
}
