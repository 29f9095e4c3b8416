/*
 * Builds the opponents grid and the cell template that all kinds of opponent share. Create stacks
 * the scrolling cells, with the note for an empty grid, above the invite row and hands the view
 * the parts it must reach. The view later asks Cell for fresh widgets for each opponent. The
 * cell's animator obeys the parameter that OpponentSelectionAvatarView.SetSelected sets, which is
 * why both use the same constant.
 */
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.Friends;

internal static class OpponentGridTemplates
{
    public const string CellPath = "Zandrel/Friends/FriendAvatarOpponent";

    /// <summary>
    /// Used for the avatar and the Facebook frame alike, so that the frame fits the portrait.
    /// </summary>
    private const float PortraitSize = 168;

    /// <summary>The cells, scrolling above the friends panel. It is made for a card, and takes whatever height it is given.</summary>
    public static OpponentSelectionGridView Create()
    {
        var cells = Grid(new(264, 264), columns: 3).Named("Opponents").Padded(0, 8);
        var friends = FriendsTemplates.Row();
        // Shares a group with the scrolling cells, so it takes up the same room. It stays inactive
        // until the grid view finds no visible cell.
        var nobody = Group(
            "Nobody",
            Mascot("wave", 320).Pin(Anchor.Top, y: 44),
            Text("TID_no_opponents", TextStyle.Caption.OfSize(42)).DockTop(120, margin: 384, sides: 40)).Inactive();
        return VStack(Group(ScrollColumn(cells), nobody).Grow(), friends).Named("OpponentGrid")
            .With(new OpponentSelectionGridView { FriendsView = friends, CellContainer = cells.Object, NobodyNote = nobody });
    }

    /// <summary>
    /// Knows a single path; any other throws when the first cell is made.
    /// </summary>
    public static OpponentCell Cell(string path) =>
        path == CellPath ? Cell() : throw new KeyNotFoundException($"There is no cell template at {path}");

    private static OpponentCell Cell()
    {
        var plate = Box(Palette.Main.Face.WithAlpha(0.3f), 40, Outline(Palette.Main, 6, 40)).Faded(0);
        var avatar = AvatarView.Create(PortraitSize).Pin(Anchor.Top, y: 20);
        var name = Label(TextStyle.Strong.OneLine.OfSize(40)).DockBottom(56, margin: 12, sides: 12);
        var myTurn = Pill(Palette.Go, Text("TID_your_turn_title", TextStyle.Strong.Light.OneLine.OfSize(32)).Inset(12, 12))
            .DockBottom(50, margin: 66, sides: 16).Inactive();
        // Has the avatar's size, anchor and offset, and must move along with it.
        var facebook = Outline(Palette.Sky, 10).Sized(PortraitSize).Pin(Anchor.Top, y: 20)
            .Holding(Pill(Palette.Sky, Icon("friends", 38)).Sized(60).At(Anchor.BottomRight, -18, 22)).Inactive();
        var tick = Pill(Palette.Go, Icon("check", 38)).Sized(64).At(Anchor.TopRight, -52, -48).Scaled(0);

        // The plate and the tick change together. Mark(0, 1) brings them in with an overshoot and
        // Mark(1, 0) takes them out. Mark(0, 0) holds both hidden.
        Clip Mark(float from, float to) => new Clip(0.2f).Fade(plate, from, to).Scale(tick, from, to, to > from ? Ease.Overshoot : Ease.Out);
        // Selected can be entered from any state, but Unselected only from Selected, so a cell
        // that was never chosen doesn't play the fade-out.
        var animator = new Animator(new AnimatorLayer()
            .State("Plain", Mark(0, 0))
            .State("Selected", Mark(0, 1))
            .State("Unselected", Mark(1, 0))
            .FromAny("Selected", When.True(OpponentSelectionAvatarView.SelectedParameter))
            .Transition("Selected", "Unselected", When.False(OpponentSelectionAvatarView.SelectedParameter)));

        var button = Clickable(Group("Opponent", plate, avatar, facebook, name, myTurn, tick).Also(animator));
        return new OpponentCell(button, name, avatar, myTurn.Object, facebook.Object);
    }
}
