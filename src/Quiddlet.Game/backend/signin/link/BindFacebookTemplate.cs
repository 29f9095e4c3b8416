using Zandrel.Facebook.Infrastructure;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.LinkFacebookView;

public static class BindFacebookTemplate
{
    /// <summary>A column for a cream card, as high as whatever it offers.</summary>
    public static BindFacebookView Create(string placement, bool offersUnlink = true)
    {
        var explanation = Text("TID_link_facebook_hint", TextStyle.Caption);
        var link = FacebookButtonTemplate.Create("TID_link_facebook", height: 120);
        var unlink = IconTextButton("friends", "TID_unlink_facebook", Palette.Sand, height: 120).Inactive();
        var error = Label(TextStyle.Caption.In(Palette.Stop.Lip)).Named("LinkError").Inactive();

        var view = VStack(explanation, link, unlink, error).Named("LinkFacebook").Spaced(16).With(new BindFacebookView
        {
            BindFacebookButton = link,
            BindFacebookButtonContainer = link.Object,
            BindFacebookText = explanation.Object,
            UnbindButtonContainer = offersUnlink ? unlink.Object : null,
            UnBindFacebookButtton = unlink,
            ErrorMessage = error,
        });
        view.WithPlacement(placement);
        return view;
    }
}
