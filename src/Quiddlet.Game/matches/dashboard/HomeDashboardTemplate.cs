/*
 * Builds the home tab: a scrolling column with the friends strip and three match lists, and a
 * fixed bar of buttons below. Create makes the whole tree and gives the view the widgets it must
 * drive; MatchList makes one group and Row makes one match card. Lists, blocker and the screen
 * itself start inactive, and HomeDashboardView turns them on when needed.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;
using Zandrel.Presentation.Screens.Bonus.EngineDelivery;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;
using Zandrel.Presentation.Screens.HomeDashboardView.Presentation;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Zandrel.Theme;
using Zandrel.Utils.UI;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;

internal static class HomeDashboardTemplate
{
    /// <summary>
    /// Space kept free under the scroll. The button bar takes 164 plus a margin of 44, which is
    /// 208, so 28 remain between list and button.
    /// </summary>
    private const float BarHeight = 236;
    private const float RowGap = 20;

    public static HomeDashboardView Create()
    {
        var friends = FriendsTemplates.Strip();
        // Placed inside the player's-turn list and also given to the view, which shows it when
        // that list is cleared and hides it once rows come in.
        var nothingToPlay = VStack(Mascot("sleep", 320).Bobs(), Text("TID_no_matches_to_play", TextStyle.Body.In(Palette.Lilac)))
            .Spaced(8).Padded(200, 24);
        // The column takes the lists from this dictionary's values, so the order of the entries is
        // the order on screen. The view looks groups up by key, so a new MatchGroup needs an entry
        // here.
        var groups = new Dictionary<MatchGroup, EngineItemLayoutsView>
        {
            [MatchGroup.MY_TURN] = MatchList("TID_your_turn_title", nothingToPlay),
            [MatchGroup.OPPONENT_TURN] = MatchList("TID_their_turn_title"),
            [MatchGroup.ENDED] = MatchList("TID_finished_title"),
        };
        var scroll = ScrollColumn(VStack([friends, .. groups.Values]).Spaced(28).Padded(new Insets(Gutter, Gutter, 24, 24))).Inset(bottom: BarHeight);

        var newMatch = Button("TID_new_game", Palette.Main, height: 164).Width(652).At(Anchor.Center).OnEnter();
        var bar = Group("Actions", newMatch).DockBottom(164, margin: 44, sides: Gutter);

        var missions = MissionsButtonTemplate.ForDashboard().Pin(Anchor.Left).Under(bar);
        // The view gets no reference to the bonus button, unlike the missions button, which it
        // initializes.
        BonusTemplate.Create().Pin(Anchor.Right).Under(bar);

        var spinner = Spinner().At(Anchor.Center);
        // Swallows input while a match is being opened. The view turns it on with the versus
        // cover, and off when the cover closes or the tab appears again.
        var blocker = Group("InputBlocker").Blocking().Inactive();

        // Off until its tab is shown: each enabling loads the matches.
        return Group("HomeDashboardView", scroll, bar, spinner, blocker).Inactive().With(new HomeDashboardView
        {
            RowTemplate = Row,
            Friends = friends,
            Groups = groups,
            NothingToPlay = nothingToPlay.Object,
            Scroll = scroll.With(new EngineVerticalRefrescableScroll()),
            LoadingSpinner = spinner,
            InputBlocker = blocker,
            NewMatchButton = newMatch,
            MissionsButton = missions,
        });
    }

    /// <summary>
    /// One group of matches: title, the nodes for an empty list if there are some, and the button
    /// for more. It stays hidden until the view calls Show for its group.
    /// </summary>
    private static EngineItemLayoutsView MatchList(string titleId, params ReadOnlySpan<INode> whenEmpty)
    {
        var title = Text(titleId, TextStyle.Heading.Light.Left.OneLine.OfSize(50)).Inset(left: 16);
        var more = TileButton(Label(TextStyle.Heading.Light.OneLine), Palette.Panel, CardRadius).Named("ShowMore").Height(108).Inactive();
        var list = VStack([Group(title).Height(64), .. whenEmpty, more]).Named(titleId + " group").Spaced(RowGap).Inactive();
        return list.With(new EngineItemLayoutsView
        {
            ItemsParent = list,
            ShowMoreItemsLayout = more,
            ShowMoreItemsButton = more,
            MoreMatchesCount = more.Caption,
        });
    }

    // No entrance: the rows are made anew at every load, and would all jump each ten seconds.
    private static MatchListItem Row()
    {
        var avatar = AvatarView.Create(120);
        var name = Label(TextStyle.Heading.Left.OneLine.OfSize(52));
        var description = Label(TextStyle.Caption.Left.OneLine);
        var opponent = HStack(avatar, VStack(name, description).Spaced(4).Grow())
            .With(new MatchListItemOpponentView { Title = name, Avatar = avatar });
        var score = Label(TextStyle.Score.OneLine).Width(168);
        var play = Button("TID_play", Palette.Go, height: 116).Named("Play");
        var rematch = Button("TID_rematch", Palette.Sky, height: 116).Named("Rematch");
        var waiting = Icon("clock", 96, Palette.InkSoft).Named("Waiting");

        // Play, rematch and the clock share one slot of fixed width, so the scores stay in line
        // from row to row whichever of them is showing.
        return Card(height: 168, HStack(opponent.Grow(), score, Group(play, rematch, waiting).Width(256)).Spaced(20)).With(new MatchListItem
        {
            Opponent = opponent,
            Description = description,
            Result = score,
            PlayButton = play,
            PlayCaption = play.Caption.Object.Get<LocalizedText>(),
            RematchButton = rematch,
            WaitingIcon = waiting.Object,
        });
    }
}
