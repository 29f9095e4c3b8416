using Zandrel.Facebook.Infrastructure;

namespace Zandrel.Presentation.Screens.LinkFacebookView;

/// <summary>The panel with which a logged-in player links or unlinks Facebook.</summary>
public sealed class BindFacebookView : Component, IBindFacebookView
{
    private readonly Disposer _subscriptions = new();
    private Action? _onStartChange;
    private Action? _onFinishChange;
    private Action<bool, bool>? _onBindChange;
    private string _placement = "";

    public required FacebookLoginButton BindFacebookButton { get; init; }
    public SceneObject? BindFacebookButtonContainer { get; init; }
    public SceneObject? BindFacebookText { get; init; }
    public SceneObject? UnbindButtonContainer { get; init; }
    public Button? UnBindFacebookButtton { get; init; }
    public Label? ErrorMessage { get; init; }

    public IBindFacebookView WithOnStartAccountBindingChange(Action action)
    {
        _onStartChange = action;
        return this;
    }

    public IBindFacebookView WithOnFinishAccountBindingChange(Action action)
    {
        _onFinishChange = action;
        return this;
    }

    public IBindFacebookView WithFacebookBindChange(Action<bool, bool> action)
    {
        _onBindChange = action;
        return this;
    }

    public IBindFacebookView WithPlacement(string placement)
    {
        _placement = placement;
        return this;
    }

    public void OnStartAccountBindingChange() => _onStartChange?.Invoke();

    public void OnFinishAccountBindingChange() => _onFinishChange?.Invoke();

    public void OnFacebookBindChange(bool hasMail, bool hasFacebook) => _onBindChange?.Invoke(hasMail, hasFacebook);

    public void ShowLinkError(string text)
    {
        ErrorMessage?.Text = text;
        ErrorMessage?.Object.SetActive(true);
    }

    public void ShowUnauthorizedError()
    {
        // Only analytics hears of it; the buttons stay as they were.
    }

    public void ShowGenericError()
    {
        // Only analytics hears of it; the buttons stay as they were.
    }

    public void EnableUnbindFacebookButton() => Offer(link: false, unlink: true);

    public void EnableBindFacebookButton() => Offer(link: true, unlink: false);

    public void DisableBothButtons() => Offer(link: false, unlink: false);

    protected override void OnEnabled()
    {
        var presenter = BindFacebookProvider.Presenter(this, _placement);
        presenter.AddTo(_subscriptions);
        presenter.OnStart();

        // A cancelled dialog ends the button's stream; listening again keeps the button alive.
        BindFacebookButton.OnFacebookButtonLoggedIn().Retry().Subscribe(presenter.OnLoggedInWithFacebook).AddTo(_subscriptions);
        UnBindFacebookButtton?.OnClickAsObservable().Subscribe(_ => presenter.OnUnlinkFacebook()).AddTo(_subscriptions);
    }

    protected override void OnDisabled() => _subscriptions.Dispose();

    private void Offer(bool link, bool unlink)
    {
        BindFacebookButtonContainer?.SetActive(link);
        BindFacebookText?.SetActive(link);
        UnbindButtonContainer?.SetActive(unlink);
        ErrorMessage?.Object.SetActive(false);
    }
}
