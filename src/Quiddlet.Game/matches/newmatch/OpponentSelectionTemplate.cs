/*
 * Builds the opponent popup: the random-opponent row, a search field over a grid of opponents, the
 * Facebook link, and the start and close buttons. The widgets are handed to an
 * OpponentSelectionView, which reacts to them. The random row comes with its own animator, which
 * the view drives through one boolean parameter to show or hide the selection mark.
 */
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Presentation.Screens.LinkFacebookView;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;

internal static class OpponentSelectionTemplate
{
    public static OpponentSelectionView Create()
    {
        var (random, randomAnimator) = RandomOpponent();
        var search = Field("TID_search_opponent", height: 108);
        var grid = OpponentGridTemplates.Create();
        var loading = Spinner(color: Palette.Violet).At(Anchor.Center, y: 70);
        var facebook = BindFacebookTemplate.Create(OpponentSelectionView.Placement, offersUnlink: false);
        var start = Button("TID_start_match", Palette.Go, height: 148).Named("Start").OnEnter();
        var close = CloseButton();

        var title = Text("TID_choose_opponent", TextStyle.Title.OneLine);
        // The spinner shares a fixed-height group with the grid, so hiding it when the opponents
        // have loaded doesn't move the widgets below.
        var dialog = Dialog(title, random, search, Group(grid, loading).Height(730), facebook, start, close).Spaced(28);
        return Group(dialog).Also(PopupAnimation.For(dialog)).With(new OpponentSelectionView
        {
            Grid = grid,
            RandomOpponentButton = random,
            RandomOpponentAnimator = randomAnimator,
            StartMatchButton = start,
            CloseButton = close,
            LoadingContainer = loading,
            SearchField = search,
            LinkFacebook = facebook,
        });
    }

    /// <summary>
    /// Returns the animator beside the button because the view needs both: the button for clicks
    /// and the animator for the selection mark.
    /// </summary>
    private static (Button Button, Animator Animator) RandomOpponent()
    {
        var plate = Box(Palette.Main.Face.WithAlpha(0.3f), 40, Outline(Palette.Main, 6, 40));
        var tick = Pill(Palette.Go, Icon("check", 38)).Sized(64);
        var dice = Pill(Palette.Violet, Icon("dice", 80)).Sized(128);
        var row = HStack(dice, Text("TID_random_opponent", TextStyle.Heading.Left.OneLine).Grow(), tick).Spaced(28).Padded(32, 0);

        // Fades the plate and scales the tick together. Mark(0, 1) grows with an overshoot,
        // Mark(1, 0) shrinks without one, and Mark(0, 0) keeps both hidden.
        Clip Mark(float from, float to) => new Clip(0.2f).Fade(plate, from, to).Scale(tick, from, to, to > from ? Ease.Overshoot : Ease.Out);
        // Unselected can be reached only from Selected, so the shrinking clip plays only after the
        // mark has been shown. Setting the parameter to false in Plain changes nothing, whereas
        // Plain leads straight to Selected when it turns true.
        var animator = new Animator(new AnimatorLayer()
            .State("Plain", Mark(0, 0))
            .State("Selected", Mark(0, 1))
            .State("Unselected", Mark(1, 0))
            .FromAny("Selected", When.True(OpponentSelectionView.SelectedParameter))
            .Transition("Selected", "Unselected", When.False(OpponentSelectionView.SelectedParameter)));
        return (Clickable(Box(Palette.Sand, 40, plate, row).Named("RandomOpponent").Height(168).Also(animator)), animator);
    }
}
