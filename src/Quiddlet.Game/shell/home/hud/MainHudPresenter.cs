using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Presentation.Modules.MainHud.Presentation;

public sealed class MainHudPresenter(IMainHudView view, IUserProfileService profileService, IProfiles profiles)
{
    private readonly Disposer _disposables = new();

    public void OnStart()
    {
        profileService.GetAccountId().SelectMany(profiles.Get).CatchIgnore(Log.Exception).Subscribe(view.SetUserProfile);

        // Seam(economy): ShowProgression() with the current level, now and at each XpIncreased and LevelIncreased (.AddTo(_disposables))
    }

    public void OnSettingsProfileClick() => view.NavigateToSettingsProfile();

    public void OnClose() => _disposables.Dispose();
}
