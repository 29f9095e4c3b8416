namespace Zandrel.Presentation.Screens.LinkFacebookView;

public interface IBindFacebookView
{
    IBindFacebookView WithOnStartAccountBindingChange(Action action);

    IBindFacebookView WithOnFinishAccountBindingChange(Action action);

    /// <summary>After a change, <paramref name="action"/> is told whether the user has an e-mail and a Facebook identity.</summary>
    IBindFacebookView WithFacebookBindChange(Action<bool, bool> action);

    /// <summary>Where the panel is, for analytics. It applies from the next time the panel is enabled.</summary>
    IBindFacebookView WithPlacement(string placement);

    void OnStartAccountBindingChange();

    void OnFinishAccountBindingChange();

    void ShowLinkError(string text);

    void ShowUnauthorizedError();

    void ShowGenericError();

    void OnFacebookBindChange(bool hasMail, bool hasFacebook);

    void EnableUnbindFacebookButton();

    void EnableBindFacebookButton();

    void DisableBothButtons();
}
