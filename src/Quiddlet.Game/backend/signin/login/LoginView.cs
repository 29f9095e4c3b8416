using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Apple;
using Zandrel.AppleSignIn;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.EngineTranslationClient;
using Zandrel.PlatformLogin.Login.Infrastructure;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;

namespace Zandrel.Presentation.Screens.Login;

public sealed class LoginView : EngineView, ILoginView
{
    public const string LoginWithMailTrigger = "LoginWithMail";
    public const string AskPasswordTrigger = "AskPassword";
    public const string CloseLoginTrigger = "CloseLogin";
    public const string ClosePasswordTrigger = "ClosePassword";

    private readonly SerialDisposable _armedLogins = new();
    private SpinnerLoadingView? _spinner;
    private Action? _onLogged;

    public required PlatformLoginView PlatformLoginView { get; init; }
    public required AppleLoginButton AppleLogin { get; init; }
    public required SceneObject EmailButtonContainer { get; init; }
    public required SceneObject EmailLinkContainer { get; init; }
    public required Button ShowEmailLoginButton { get; init; }
    public required Button ShowEmailLoginLink { get; init; }
    public required TextField EmailInput { get; init; }
    public required TextField PasswordInput { get; init; }
    public required Button AcceptButton { get; init; }
    public required LocalizedText AcceptLabel { get; init; }
    public required Button CancelEmailButton { get; init; }
    public required Button CancelPasswordButton { get; init; }
    public required Button PrivacyPolicyButton { get; init; }
    public required Button TermsButton { get; init; }
    public required Button ResetPasswordButton { get; init; }
    public required SceneObject ResetPasswordContainer { get; init; }
    public required SceneObject ResetPasswordSuccessContainer { get; init; }
    public required SceneObject ResetPasswordFailedContainer { get; init; }
    public required Animator Animator { get; init; }

    private LoginViewPresenter Presenter => field ??= LoginViewProvider.Presenter(this);

    public static bool ShowAppleLoginButton() => AppleSignInServiceProvider.IsOffered;

    public static void OpenKeyboardAndSelect(TextField field) => field.Focus();

    public static bool HasEnteredText(TextField field) => field.Text.Length > 0;

    public LoginView WithParameters(Action onLogged)
    {
        _onLogged = onLogged;
        return this;
    }

    public void ShowSpinnerLoading() =>
        _spinner ??= NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(Navigator, NavigationType.OVERLAY);

    public void CloseSpinnerLoading()
    {
        _spinner?.Close();
        _spinner = null;
    }

    public void SubscribeToLogin(string accountId) => _armedLogins.Disposable = PlatformLoginView.Init(accountId)
        .Subscribe(Presenter.OnFacebookLoggedIn, error => Presenter.OnFacebookLoginError(error, PasswordInput.Text));

    public void Close() => _onLogged?.Invoke();

    public void AskPassword()
    {
        AcceptLabel.Show("TID_enter");
        Animator.SetTrigger(AskPasswordTrigger);
    }

    public void ShowEmailLogin() => Animator.SetTrigger(LoginWithMailTrigger);

    public void CloseEmailLogin() => Animator.SetTrigger(CloseLoginTrigger);

    public void ClosePassword()
    {
        AcceptLabel.Show("TID_continue_");
        Animator.SetTrigger(ClosePasswordTrigger);
    }

    public void ClearPassword()
    {
        PasswordInput.Text = "";
        OpenKeyboardForPassword();
    }

    public void DisableResetButton() => ResetPasswordButton.Interactable = false;

    public void ShowRecoverPasswordSuccess() => ShowRecovery(ResetPasswordSuccessContainer);

    public void ShowRecoverPasswordError() => ShowRecovery(ResetPasswordFailedContainer);

    public void ResetRecoverPassword()
    {
        ShowRecovery(ResetPasswordContainer);
        ResetPasswordButton.Interactable = true;
    }

    public void DisableLoginButtons() => SetLoginButtons(interactable: false);

    public void EnableLoginButtons() => SetLoginButtons(interactable: true);

    public void OnKeyboardSubmit()
    {
        // The spinner and the popups stop clicks, but not the enter key.
        if (_spinner is null && !NavigationService.IsActive<DefaultPopupView>()) Presenter.OnEmailEntered(EmailInput.Text, PasswordInput.Text);
    }

    public void OpenKeyboardForEmail() => OpenKeyboardAndSelect(EmailInput);

    public void OpenKeyboardForPassword() => OpenKeyboardAndSelect(PasswordInput);

    protected override void DidLoad()
    {
        var withApple = ShowAppleLoginButton();
        AppleLogin.Object.SetActive(withApple);
        EmailButtonContainer.SetActive(withApple);
        EmailLinkContainer.SetActive(!withApple);
        if (withApple) AppleSignInModule.Init();
    }

    protected override void DidAppear()
    {
        // Before the logins are armed, so that the spinner is up by the time a login starts.
        if (PlatformLoginView.FacebookLoginButton is { } facebook) OnPress(facebook.FacebookButton, ShowSpinnerLoading);
        if (ShowAppleLoginButton()) ListenToApple();
        Presenter.OnShown();

        OnPress(ShowEmailLoginLink, ShowEmailLogin);
        OnPress(ShowEmailLoginButton, ShowEmailLogin);
        OnPress(AcceptButton, OnKeyboardSubmit);
        OnPress(CancelEmailButton, CloseEmailLogin);
        OnPress(CancelPasswordButton, Presenter.OnPasswordCancelled);
        OnPress(PrivacyPolicyButton, () => OpenLink("privacy_link"));
        OnPress(TermsButton, () => OpenLink("terms_link"));
        OnPress(ResetPasswordButton, RecoverPassword);
    }

    protected override void WillDisappear()
    {
        _armedLogins.Disposable = null;
        AppleLogin.Unload();
        Presenter.OnHidden();
    }

    private void ListenToApple()
    {
        RegisterLifeCycleSubscriptions(
            AppleLogin.OnLogging().Subscribe(_ => Presenter.OnAppleLoginPressed()),
            AppleLogin.OnLoggedIn().Subscribe(Presenter.OnAppleLoggedIn),
            AppleLogin.OnLoginError().Subscribe(Presenter.OnAppleLoginFailed));
        AppleLogin.Load();
    }

    private void RecoverPassword()
    {
        Presenter.OnResetPasswordPressed(EmailInput.Text);

        // The click on the link took the field's focus, and the mailed password is typed there.
        OpenKeyboardForPassword();
    }

    private void OnPress(Button button, Action action) => RegisterLifeCycleSubscriptions(button.OnClickAsObservable().Subscribe(_ => action()));

    private void ShowRecovery(SceneObject shown)
    {
        foreach (var state in (SceneObject[])[ResetPasswordContainer, ResetPasswordSuccessContainer, ResetPasswordFailedContainer])
            state.SetActive(state == shown);
    }

    private void SetLoginButtons(bool interactable)
    {
        ShowEmailLoginLink.Interactable = ShowEmailLoginButton.Interactable = interactable;
        PlatformLoginView.FacebookLoginButton?.FacebookButton.Interactable = interactable;
    }

    // A link is a full address, or a path on the game's server.
    private static void OpenLink(string id) => App.OpenUrl(ServerAddresses.Page(id));
}
