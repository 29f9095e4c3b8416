using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Facebook.Infrastructure;

public static class FacebookButtonTemplate
{
    public static FacebookLoginButton Create(string textId, float height)
    {
        var button = IconTextButton("friends", textId, Palette.Sky, height);
        return button.With(new FacebookLoginButton { FacebookButton = button, Permissions = FacebookLoginFlow.GamePermissions });
    }
}
