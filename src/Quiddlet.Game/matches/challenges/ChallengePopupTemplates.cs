/*
 * Builds the widget tree that the bot and the friend challenge share, with just the title and the
 * view type differing. The view gets its widgets as one record, through which it later replaces
 * the pictures and the description.
 */
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;

internal static class ChallengePopupTemplates
{
    public static BotChallengePopupView Bot() => Create("TID_bot_challenge_title", widgets => new BotChallengePopupView(widgets));

    public static FriendChallengePopupView Friend() => Create("TID_friend_challenge_title", widgets => new FriendChallengePopupView(widgets));

    private static T Create<T>(string titleId, Func<ChallengePopupView.Widgets, T> view)
        where T : ChallengePopupView
    {
        // These pictures stand in until the presenter has loaded the real avatars.
        var (user, opponent) = (Picture("Avatars/avatar-01"), Picture("Art/unknown-player"));
        var players = HStack(
            Portrait(user, 260, Palette.Main).SlidesIn(-160, 0, delay: 0.1f),
            Text("TID_versus_short", TextStyle.Hero.OneLine.OfSize(96).In(Palette.Stop)).Sized(200, 140).Rotated(6).Pulses(),
            Portrait(opponent, 260, Palette.Sky).SlidesIn(160, 0, delay: 0.1f));
        // Must be rich text: SetDescription puts bold tags round the opponent's name, and a plain
        // label would show them as characters.
        var description = Label(TextStyle.Body.Rich);
        var accept = Button("TID_play", Palette.Go).Named("Accept").OnEnter();
        var reject = Button("TID_challenge_later", Palette.Sand).Named("Reject");
        var close = CloseButton();

        var dialog = Dialog(Text(titleId, TextStyle.Title), players, description, HStack(reject.Grow(), accept.Grow()), close);
        // The record takes its widgets by position, with three buttons and two images in a row.
        // Swapping two of the same type still compiles, but would for instance make the close
        // button accept.
        return Group(dialog).Also(PopupAnimation.For(dialog)).With(view(new(close, accept, reject, opponent, user, description)));
    }
}
