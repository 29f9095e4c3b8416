using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Presentation.Modules.MainHud.Presentation;

public sealed class MainHudPresenter(IMainHudView view, IUserProfileService profileService)
{
    private readonly Disposer _disposables = new();

    public void OnStart()
    {
        // Seam(matches): replace the next line by GetAccountId(), then IProfiles.Get(id), then SetUserProfile; a failure changes nothing
        profileService.Get().Do(user => view.SetUserProfile(new Profile(user.Id, user.Name, user.PictureUrl, level: 1)));

        // Seam(economy): ShowProgression() with the current level, now and at each XpIncreased and LevelIncreased (.AddTo(_disposables))
    }

    public void OnSettingsProfileClick() => view.NavigateToSettingsProfile();

    public void OnClose() => _disposables.Dispose();
}
