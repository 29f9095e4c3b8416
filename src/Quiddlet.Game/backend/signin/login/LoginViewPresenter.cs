using PlatformLogin.Login.Domain;
using Zandrel.Apple;
using Zandrel.AppleSignIn;
using Zandrel.Core.Accounts.Actions;
using Zandrel.Core.Analytics;
using Zandrel.Core.Email.Actions;
using Zandrel.Core.Email.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.PlatformLogin;
using Zandrel.PlatformLogin.Login.Actions;
using Zandrel.PlatformLogin.Login.Domain;

namespace Zandrel.Presentation.Screens.Login;

public sealed class LoginViewPresenter(
    ILoginView view,
    CreateOrGetAccount createOrGetAccount,
    NotifyEvent notifyEvent,
    LoginWithPlatform loginWithPlatform,
    LoginRecorder recorder,
    Users users,
    IResetPassword resetPassword,
    IErrorPopupProvider errorPopups)
{
    private readonly Disposer _pending = new();

    public void OnShown()
    {
        notifyEvent.Execute(ConversionEventsProvider.NavigateToLogin());
        SubscribeToLogin();
    }

    public void OnHidden() => _pending.Dispose();

    /// <summary>Arms the one-press logins, which need the guest account's id.</summary>
    public void SubscribeToLogin()
    {
        view.DisableLoginButtons();
        createOrGetAccount.Execute().Subscribe(
            accountId =>
            {
                view.SubscribeToLogin(accountId);
                view.EnableLoginButtons();
            },
            error => ShowError(error, "Login", "TID_exception_fallback", SubscribeToLogin, "TID_retry")).AddTo(_pending);
    }

    public void OnEmailEntered(string typedEmail, string password)
    {
        var email = typedEmail.Trim();
        EmailValidator.IsValid(email).Subscribe(
            _ =>
            {
                view.ShowSpinnerLoading();
                LogIn(accountId => LoginRequest.ForEmail(accountId, email, password), RegistrationType.email, email, password);
            },
            error => ShowError(error, "LoginInvalidEmail", "TID_invalid_email"));
    }

    public void OnPasswordCancelled()
    {
        view.ResetRecoverPassword();
        view.ClosePassword();

        // Left there, it would go out unseen with the next address, and register that address.
        view.ClearPassword();
    }

    public void OnFacebookLoggedIn(LoginResponse response) => OnLoggedIn(response, RegistrationType.facebook, null);

    public void OnFacebookLoginError(Exception error, string password)
    {
        OnLoginError(error, password);

        // Any failure ends the armed stream. The other kinds arm it again by themselves.
        if (error is UnauthorizedException) SubscribeToLogin();
    }

    public void OnAppleLoginPressed()
    {
        view.ShowSpinnerLoading();
        view.DisableLoginButtons();
    }

    public void OnAppleLoggedIn(AppleLoginInfo info) => LogIn(
        accountId => LoginRequest.ForApple(accountId, info.UserId, info.Token, info.DisplayName), RegistrationType.apple, info.Email, info.Token);

    public void OnAppleLoginFailed(Exception error)
    {
        view.CloseSpinnerLoading();
        view.EnableLoginButtons();
        AppleSignInActionProvider.ProvideLogout().Execute();
        ShowError(error, "AppleLoginFailed", "TID_login_apple_error");
    }

    public void OnResetPasswordPressed(string email)
    {
        view.ShowSpinnerLoading();
        view.DisableResetButton();
        notifyEvent.Execute(NavigationEventsProvider.ShowRecoveryPassword());
        resetPassword.Execute(email)
            .Finally(view.CloseSpinnerLoading)
            .Subscribe(_ => view.ShowRecoverPasswordSuccess(), _ => view.ShowRecoverPasswordError())
            .AddTo(_pending);
    }

    private void LogIn(Func<string, LoginRequest> request, RegistrationType type, string email, string secret) => createOrGetAccount.Execute()
        .SelectMany(accountId => loginWithPlatform.Execute(request(accountId)))
        .Subscribe(
            response => OnLoggedIn(response, type, email),
            error =>
            {
                if (type == RegistrationType.apple) view.EnableLoginButtons();
                OnLoginError(error, secret);
            })
        .AddTo(_pending);

    // The spinner stays up: the loading screen closes it once it has synchronised.
    private void OnLoggedIn(LoginResponse response, RegistrationType type, string? email)
    {
        recorder.Record(response, type, email);
        view.Close();
    }

    private void OnLoginError(Exception error, string secret)
    {
        Log.Info($"Platform login error: {error.Source} Exception Message: {error.Message}");
        view.CloseSpinnerLoading();

        switch (error)
        {
            // The e-mail step probes with an empty password, and the refusal is what opens the password step: nothing went wrong.
            case UnauthorizedException when secret.Length == 0:
                Log.Info("Asking for the password of the e-mail address");
                view.AskPassword();
                break;

            // Whatever its length: the text names the rule for a new account, which covers a password too short for one.
            case UnauthorizedException:
                ShowError(error, "LoginPasswordIncorrect", "TID_password_incorrect", view.ClearPassword);
                break;
            case { Message: FacebookLoginFlow.CancelledMessage }:
                SubscribeToLogin();
                break;
            default:
                users.Logout().Execute().Subscribe(_ => OfferRetry(error), OfferRetry).AddTo(_pending);
                break;
        }

        void OfferRetry(Exception cause) => ShowError(cause, "Login", "TID_exception_fallback", SubscribeToLogin);
    }

    private void ShowError(Exception error, string placement, string message, Action? retry = null, string button = "TID_continue_") =>
        errorPopups.OpenErrorPopUp(new InAppException(placement, error), "TID_error", message, button, retry ?? (() => { }));
}
