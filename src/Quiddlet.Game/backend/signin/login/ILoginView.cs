namespace Zandrel.Presentation.Screens.Login;

public interface ILoginView
{
    void ShowSpinnerLoading();

    void CloseSpinnerLoading();

    /// <summary>Listens to the one-press logins, in place of any earlier listening.</summary>
    void SubscribeToLogin(string accountId);

    void Close();

    void AskPassword();

    void ShowEmailLogin();

    void CloseEmailLogin();

    void ClosePassword();

    void ClearPassword();

    void DisableResetButton();

    void ShowRecoverPasswordSuccess();

    void ShowRecoverPasswordError();

    void ResetRecoverPassword();

    void DisableLoginButtons();

    void EnableLoginButtons();
}
