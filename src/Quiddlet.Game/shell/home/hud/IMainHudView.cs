using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Presentation.Modules.MainHud.Presentation;

public interface IMainHudView
{
    void SetUserProfile(Profile profile);

    // Seam(economy): void ShowProgression(Level level);

    void NavigateToSettingsProfile();
}
