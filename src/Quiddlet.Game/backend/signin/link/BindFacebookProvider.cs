namespace Zandrel.Presentation.Screens.LinkFacebookView;

public static class BindFacebookProvider
{
    public static BindFacebookPresenter Presenter(IBindFacebookView view, string placement) => new(
        view,
        ActionsProvider.LinkAccount(),
        ActionsProvider.UnlinkAccount(),
        ServiceProvider.UserProfileService(),
        EventsProvider.NotifyEvent(),
        placement,
        ServiceProvider.PlayerPrefs());
}
