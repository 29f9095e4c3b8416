/*
 * Builds the settings popup in code: first the controls, then the dialog that arranges them, then
 * the view that receives them through its required properties. Close and logout are created up
 * front because the profile card needs them for its press streams, while the dialog places them
 * outside the card. The change handlers are joined last, since they are methods of the finished
 * view.
 */
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Presentation.Screens.LinkFacebookView;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.SettingsProfilePopup;

public static class SettingsProfilePopupTemplate
{
    public static SettingsProfilePopupView Create()
    {
        var close = CloseButton();
        var logout = IconTextButton("logout", "TID_logout", Palette.Stop, height: 120);
        var profile = Profile(close, logout);
        var (music, sfx, vibration) = (Switch().Named("Music"), Switch().Named("Sfx"), Switch().Named("Vibration"));
        var language = Dropdown().Named("Language").Width(400);
        var facebook = BindFacebookTemplate.Create("settings");
        // The label is both the node on screen and the target that DebugInfoView writes the
        // account and version into.
        var buildInfo = Label(TextStyle.Caption.OfSize(TextStyle.SmallestSize));

        var dialog = Dialog(
            Text("TID_settings", TextStyle.Title),
            profile,
            VStack(
                Row("music", "TID_settings_music", music),
                Row("sound", "TID_settings_sound", sfx),
                Row("vibration", "TID_settings_vibration", vibration),
                Row("globe", "TID_settings_language", language)).Spaced(8),
            facebook,
            logout,
            buildInfo.With(new DebugInfoView(buildInfo)),
            close);

        // The view and the animator sit on this outer group, while the animation is made for the
        // dialog inside it.
        var popup = Group(dialog);
        var view = popup.With(new SettingsProfilePopupView
        {
            SettingsProfile = profile,
            MusicToggle = music,
            SfxToggle = sfx,
            VibrationToggle = vibration,
            LanguageDropDown = language,
            FacebookView = facebook,
            Animator = popup.With(PopupAnimation.For(dialog)),
        });

        // From here on a change made by the player reaches the presenter through the view.
        // Starting values must go in through SetSilently, or showing a setting would count as
        // changing it.
        music.Changed += view.OnToggleMusicValueChanged;
        sfx.Changed += view.OnToggleSfxValueChanged;
        vibration.Changed += view.OnToggleVibrationValueChanged;
        language.Changed += view.OnLanguageSelectionChanged;
        return view;
    }

    private static SettingsProfile Profile(Button close, Button logout)
    {
        var avatar = Picture("Art/Mascot/happy");
        var (name, facebookName) = (Label(TextStyle.Heading.Left.OneLine), Label(TextStyle.Heading.Left.OneLine));
        var (email, facebookEmail) = (Label(TextStyle.Caption.Left.OneLine), Label(TextStyle.Caption.Left.OneLine));
        // Starts inactive like the Facebook layout below, so until ShowIdentity runs the card
        // looks like that of a user without Facebook.
        var facebookIcon = Pill(Palette.Sky, Icon("friends", 40)).Sized(64).At(Anchor.BottomRight, -22, 22).Inactive();
        var commonLayout = VStack(name, email).Spaced(4).Grow();
        var facebookLayout = VStack(
            facebookName,
            Text("TID_linked_with_facebook", TextStyle.Caption.Left.OneLine.In(Palette.Sky.Lip)),
            facebookEmail).Spaced(0).Grow().Inactive();

        var card = Card(208, HStack(Portrait(avatar, 168).Holding(facebookIcon), commonLayout, facebookLayout).Spaced(32), Palette.Sand);
        // The same label and button instances go to the component as to the layout, so what it
        // writes appears in the card. Icon and layouts are passed as scene objects because it only
        // switches them on and off.
        return card.Named("Profile").With(new SettingsProfile
        {
            CloseButton = close,
            LogoutButton = logout,
            Avatar = avatar,
            Username = name,
            Email = email,
            FacebookIcon = facebookIcon.Object,
            FacebookProfileName = facebookName,
            FacebookProfileEmail = facebookEmail,
            FacebookLayout = facebookLayout.Object,
            CommonLayout = commonLayout.Object,
        });
    }

    /// <summary>
    /// The text grows to take the spare width, which keeps the controls of all rows at the far end.
    /// </summary>
    private static StackLayout Row(string icon, string textId, INode control) =>
        HStack(Icon(icon, 64, Palette.Violet), Text(textId, TextStyle.Body.Left.OneLine).Grow(), control).Height(116);
}
