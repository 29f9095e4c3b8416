/*
 * Builds the invite panel in two layouts, each ending in a FriendsView that holds the widgets it
 * drives. Strip supplies a title and no tooltip, so its view tells of a share with a popup; Row
 * supplies a tooltip and no title. The view goes by which widgets are present, so adding or
 * dropping one here changes how it behaves.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.Friends;

internal static class FriendsTemplates
{
    /// <summary>The dashboard's panel, for a column on the violet backdrop.</summary>
    public static FriendsView Strip()
    {
        var title = Text("tid_friends_invite_title", TextStyle.Heading.Light.Left.OneLine);
        var message = Text("tid_friends_invite_message", TextStyle.Caption.Light.Left);
        var invite = Button("tid_friends_invite_cta", Palette.Sky, height: 112).Named("Invite").Width(256);
        // The offsets mirror each other about the centre. The centres lie 72 apart across and 44
        // up, about 84 in all, so portraits of size 104 overlap.
        var faces = Group(Face("avatar-02").At(Anchor.Center, -36, 22), Face("avatar-05").At(Anchor.Center, 36, -22)).Sized(176, 150);

        return Card(height: 216, HStack(faces, VStack(title, message).Spaced(0).Grow(), invite), Palette.Panel).Named("Friends").With(new FriendsView
        {
            InviteButton = invite,
            InviteLabel = Localized(invite.Caption),
            Title = Localized(title),
            Message = Localized(message),
        });

        static Shape Face(string avatar) => Portrait(Picture($"Avatars/{avatar}"), 104);
    }

    /// <summary>A single row, for a popup's card. It answers with a tooltip, so that no popup opens over a popup.</summary>
    public static FriendsView Row()
    {
        var message = Text("tid_friends_invite_message", TextStyle.Caption.Left);
        var invite = Button("tid_friends_invite_cta", Palette.Sky, height: 104).Named("Invite").Width(256);
        // Starts inactive, as FriendsView.ShowShareOkPopUp is what switches it on. Its bottom is
        // pinned to the row's top, so it stands above the row.
        var tooltip = Panel(Palette.Violet, Text("TID_friends_invite_popup_title", TextStyle.Strong.Light), Text("TID_friends_invite_popup_txt", TextStyle.Caption.Light))
            .Named("InviteTooltip").Spaced(8).Width(820).FitHeight().Floating().Pivoted(Anchor.Bottom).At(Anchor.Top, y: 12).Inactive();
        var appearance = new Animator(new AnimatorLayer().State("In", new Clip(Motion.Entrance).Scale(tooltip, 0.7f, 1, Ease.Overshoot)));

        return HStack(Icon("friends", 84, Palette.Violet), message.Grow(), invite, tooltip).Named("Friends").Height(120).With(new FriendsView
        {
            InviteButton = invite,
            InviteLabel = Localized(invite.Caption),
            Message = Localized(message),
            InviteTooltip = tooltip.With(appearance),
            CloseTooltipButton = tooltip.With(new Button()),
        });
    }

    /// <summary>
    /// Takes the component already on the label's object if there is one, so a second call adds no
    /// duplicate.
    /// </summary>
    private static LocalizedRichText Localized(Label label) => label.Object.GetOrAdd<LocalizedRichText>();
}
