/*
 * Brings the player's profile and level to the HUD view from OnStart on, and answers the settings
 * click. OnClose ends the progression subscription.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Progressions;

namespace Zandrel.Presentation.Modules.MainHud.Presentation;

public sealed class MainHudPresenter(IMainHudView view, IUserProfileService profileService, IProfiles profiles, ProgressionService progression)
{
    private readonly Disposer _disposables = new();

    public void OnStart()
    {
        // If either step fails, the exception is logged and the view keeps what it showed.
        profileService.GetAccountId().SelectMany(profiles.Get).CatchIgnore(Log.Exception).Subscribe(view.SetUserProfile);

        progression.Stream.Subscribe(_ => ShowProgression()).AddTo(_disposables);
        // Shows the current level without waiting for the stream's next change.
        ShowProgression();
    }

    public void ShowProgression() => view.ShowProgression(progression.Current);

    public void OnSettingsProfileClick() => view.NavigateToSettingsProfile();

    public void OnClose() => _disposables.Dispose();
}
