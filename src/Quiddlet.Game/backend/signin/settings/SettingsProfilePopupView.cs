/*
 * Joins the widgets of the settings popup to its presenter. DidLoad hooks up the Facebook part
 * once its callbacks are needed, and DidAppear subscribes to the buttons before the presenter
 * fills in the values. Presses and toggles go to the presenter, which answers through the
 * ISettingsProfilePopupView methods. Logout and Facebook linking share one spinner field, and the
 * back key reads it to know whether work is under way. Closing runs through the out animation, and
 * only its end dismisses the overlay.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Navigators;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Presentation.Screens.LinkFacebookView;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;

namespace Zandrel.Presentation.Popups.SettingsProfilePopup;

public sealed class SettingsProfilePopupView : EngineView, ISettingsProfilePopupView
{
    /// <summary>
    /// Not null exactly while this view holds a spinner open; ShowLoading, CloseLoading and
    /// OnBackKey rely on that.
    /// </summary>
    private SpinnerLoadingView? _spinner;

    public required SettingsProfile SettingsProfile { get; init; }
    public required Toggle VibrationToggle { get; init; }
    public required Toggle MusicToggle { get; init; }
    public required Toggle SfxToggle { get; init; }
    public required Dropdown LanguageDropDown { get; init; }
    public required BindFacebookView FacebookView { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>
    /// Made on first use and then kept, because it needs this view as an argument and must stay the
    /// same one for its subscriptions to be disposed on closing.
    /// </summary>
    private SettingsProfilePopupViewPresenter Presenter => field ??= SettingsProfilePopupViewProvider.Presenter(this);

    /// <summary>
    /// Built on first use, since Animator is only set by the object initializer. It joins the
    /// trigger that starts the out animation with the state whose end calls CloseWhenAnimationEnds.
    /// </summary>
    private IClosePopupStrategy CloseStrategy => field ??= new CloseWhenOutAnimationEndsBehaviour()
        .WithAnimator(Animator)
        .WithAnimationFinishedAction(CloseWhenAnimationEnds)
        .WithTriggerHash(Animator.Hash(PopupAnimation.CloseTrigger))
        .WithStateHash(Animator.Hash($"Base Layer.{PopupAnimation.OutState}"));

    public void InitializePopup(User user, Texture? avatar) =>
        SettingsProfile.Initialize(user.Name, user.Email, avatar, user.HasIdentityWithProvider(Identity.Facebook));

    public void InitializeSoundSettings(bool musicOn, bool sfxOn)
    {
        // Set silently so that showing the current volumes doesn't run the toggle handlers, which
        // would write them back and report presses to analytics.
        SfxToggle.SetSilently(sfxOn);
        MusicToggle.SetSilently(musicOn);
    }

    public void InitializeVibrationSettings(bool vibrationOn) => VibrationToggle.SetSilently(vibrationOn);

    public void InitializeLanguageSettings(int currentLanguage, IReadOnlyList<string> allLanguages)
    {
        // The options go in before the selection, which is an index into them.
        LanguageDropDown.Options = allLanguages;
        LanguageDropDown.SetSilently(currentLanguage);
    }

    /// <summary>
    /// A second call while the spinner is up keeps the first one, so a single CloseLoading is
    /// enough for both.
    /// </summary>
    public void ShowLoading() =>
        _spinner ??= NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(Navigator, NavigationType.OVERLAY);

    public void CloseLoading()
    {
        _spinner?.Close();
        // Forgetting the spinner lets the back key work again and the next ShowLoading open a new
        // one. Without a spinner the method does nothing.
        _spinner = null;
    }

    public void NavigateToLogin()
    {
        // The spinner was opened on this view's own navigator, so it is closed here before the
        // main navigator replaces its root.
        CloseLoading();
        Log.Info("NavigateToLogin");
        NavigationService.GetOrCreateInstance<ApplicationEntryView>()
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.REPLACE_AS_ROOT, destroyOnUnload: true);
    }

    public void Close() => CloseStrategy.Close();

    /// <summary>
    /// Called by the close strategy; calling it directly would skip the out animation.
    /// </summary>
    public void CloseWhenAnimationEnds() => DismissOverlay(this.GetOverlayTransition());

    public void OnToggleMusicValueChanged(bool on) => Presenter.OnToggleMusic(on);

    public void OnToggleSfxValueChanged(bool on) => Presenter.OnToggleSfx(on);

    public void OnToggleVibrationValueChanged(bool on) => Presenter.OnToggleVibration(on);

    public void OnLanguageSelectionChanged(int index) => Presenter.OnLanguageSelected(index);

    /// <summary>
    /// Linking an account uses the same spinner as logout, and its result refreshes the card
    /// without reopening the popup.
    /// </summary>
    protected override void DidLoad() => FacebookView
        .WithOnStartAccountBindingChange(ShowLoading)
        .WithOnFinishAccountBindingChange(CloseLoading)
        .WithFacebookBindChange(RefreshProfileTab)
        .WithPlacement("settings");

    protected override void DidAppear()
    {
        RegisterLifeCycleSubscriptions(
            SettingsProfile.OnCloseButtonPressed().Subscribe(_ => Presenter.OnClosePressed()),
            SettingsProfile.OnLogoutButtonPressed().Subscribe(_ => AskToLogOut()),
            EventsProvider.EventObservable().OfType<LanguageChangedEvent>().Subscribe(_ => FollowLanguage()));
        Presenter.OnStart();
        // GetOrAdd reuses the behaviour when the popup appears again, instead of stacking a second
        // one on the object.
        Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(OnBackKey);
    }

    private void OnBackKey()
    {
        // Closing under the spinner would drop a logout or a link half-way.
        if (_spinner is not null) return;

        // One press undoes one layer: an open dropdown closes first, and the next press closes the
        // popup.
        if (LanguageDropDown.IsOpen) LanguageDropDown.Close();
        else Presenter.OnClosePressed();
    }

    private void FollowLanguage()
    {
        NavigationService.RemoveInactiveInstances();
        this.RefreshTexts();
    }

    /// <summary>
    /// Name and email are read again from the profile, while the Facebook flag comes from the
    /// binding change itself. The avatar is left as it is.
    /// </summary>
    private void RefreshProfileTab(bool hasMail, bool hasFacebook) =>
        ActionsProvider.GetUserProfile().Execute().Do(user => SettingsProfile.ShowIdentity(user.Name, user.Email, hasFacebook));

    private void AskToLogOut()
    {
        // A second press while the question is still open is ignored, so there is only one answer
        // to handle.
        if (NavigationService.IsActive<DefaultPopupView>()) return;

        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(OnAnswer, "TID_exit", "logout_popup", "TID_accept", "TID_cancel")
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);

        void OnAnswer(bool accepted)
        {
            // Refusing needs no action, as nothing has been changed before the question.
            if (accepted) Presenter.OnLogoutConfirmed();
        }
    }
}
