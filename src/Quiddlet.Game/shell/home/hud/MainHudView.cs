/*
 * Shows what its presenter sends and passes the settings click to it; the presenter answers by
 * calling NavigateToSettingsProfile. Each enabling makes a new presenter, and disabling closes it,
 * so progression updates reach the view only between the two.
 */
using Presentations.Wallet.EngineDelivery.Views;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Progressions;
using Zandrel.Presentation.Modules.MainHud.Presentation;
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;
using Zandrel.Presentation.Popups.SettingsProfilePopup;

namespace Zandrel.Presentation.Modules.MainHud.EngineDelivery;

/// <summary>The strip above the home tabs: who is playing, their level, their wallet and the way to the settings.</summary>
public sealed class MainHudView : Component, IMainHudView
{
    /// <summary>
    /// Null until the first enabling. After disabling it still holds the closed presenter, until
    /// the next enabling replaces it.
    /// </summary>
    private MainHudPresenter? _presenter;

    public required AvatarView UserAvatar { get; init; }
    public required Label Username { get; init; }
    public required Button SettingsButton { get; init; }
    public required Label LevelText { get; init; }
    public required FillableGraphic FilledXp { get; init; }

    public required WalletView Wallet { get; init; }

    public void SetUserProfile(Profile profile)
    {
        Username.Text = profile.Name;
        UserAvatar.GetAvatarFrom(profile.PictureUrl, profile.UserId);
    }

    public void NavigateToSettingsProfile()
    {
        // Keeps a repeated click from navigating to a popup that is already open.
        if (NavigationService.IsActive<SettingsProfilePopupView>())
            return;

        NavigationService.GetOrCreateInstance<SettingsProfilePopupView>()
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY, destroyOnUnload: true);
    }

    public void DoAppear() => Wallet.DoAppear();

    public void ShowProgression(Level level) => (LevelText.Text, FilledXp.FillAmount) = ($"{level.Number}", level.NormalizedXp);

    public void RefreshTexts()
    {
        // Called through its class because RefreshTexts() on this object would pick this same
        // method and recurse without end.
        EngineViewExtensions.RefreshTexts(this);
        DoAppear();
    }

    /// <summary>
    /// Subscribed once, at creation, so enabling again adds no second handler. The field is read at
    /// the click, which therefore reaches the latest presenter.
    /// </summary>
    protected override void OnCreated() => SettingsButton.Clicked += () => _presenter?.OnSettingsProfileClick();

    protected override void OnEnabled()
    {
        // Comes before OnStart, which may deliver the profile at once and so ask the avatar for
        // its picture.
        UserAvatar.Initialize();
        _presenter = MainHudProvider.Presenter(this);
        _presenter.OnStart();
    }

    protected override void OnDisabled() => _presenter?.OnClose();
}
