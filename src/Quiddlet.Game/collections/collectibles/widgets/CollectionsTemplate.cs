/*
 * Builds the pager of collection cards and the progress bar beneath it as one node tree, and joins
 * them through events. Create makes both halves, then subscribes the bar to the pager, and each
 * item view inside the bar to both, so that one centred card or one level change reaches them
 * together. Bar lays three looks over a shared column of meter and shelf, and its animator shows
 * one look at a time. The shelf items and the larger next item both rest on Tile, which stacks
 * three pictures under an animator of its own.
 */
using Zandrel.Core.Collectibles;
using Zandrel.Presentation.Audio;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>The pager and the bar beneath it, wired to each other.</summary>
internal static class CollectionsTemplate
{
    /// <summary>
    /// The screen's template reads this too: it stands its walkers 14 below the bar's top edge, at
    /// 366.
    /// </summary>
    public const float BarHeight = 380;

    /// <summary>
    /// Both the looks and the shared column keep PrizeWidth + 48 = 328 free on the right. The prize
    /// takes 280 of that, 24 in from the edge, which leaves a gap of 24 beside it.
    /// </summary>
    private const float PrizeWidth = 280;

    private static readonly Color Shadow = new(0.1f, 0.06f, 0.25f, 0.3f);

    /// <summary>The pager switches <c>Root</c> off when there are no collections.</summary>
    public static (SceneObject Root, CollectionScroll Pager, CollectionProgressBar Bar) Create()
    {
        // The pager ends at 380 + 80 = 460 from the bottom, 80 above the bar.
        var pager = Pager().Inset(bottom: BarHeight + 80);
        var bar = Bar().DockBottom(BarHeight, sides: Gutter);

        // Added before the items' handlers, so the bar takes in a newly centred card before the
        // items inside it do.
        pager.ItemCentered += bar.Show;
        // The search also finds the next item, whose class derives from CollectibleItemView.
        // Inactive objects are included because an item missed here would get none of these events
        // later, even once its look or shelf is switched on.
        foreach (var item in bar.Object.GetAllInChildren<CollectibleItemView>(includeInactive: true))
        {
            // Show is overloaded and virtual: the event's delegate type picks the overload for a
            // CollectionId or a Level, and the next item runs its own override.
            pager.ItemCentered += item.Show;
            bar.LevelUpdated += item.Show;
            bar.LevelUp += item.Show;

            // A fill leaves the items on its level's collection, which need not be the one in the middle.
            bar.Settled += item.Show;
        }

        bar.LevelUp += _ => Sfx.Play("LevelUp");
        return (Group("Collections", pager, bar), pager, bar);
    }

    /// <summary>
    /// The scrolled content holds only placeholders, while the cards live in a separate group
    /// outside the viewport. CollectionScroll gets the card factory and that group, so it can make
    /// the cards itself.
    /// </summary>
    private static CollectionScroll Pager()
    {
        var placeholders = HStack().Named("Pages").Spaced(0).Sized(0).FitWidth();
        var cards = Group("Cards");
        var previous = IconButton("back", Palette.Main, 104).Named("PreviousCollection").At(Anchor.Center, -486).PopsIn();
        var next = IconButton("next", Palette.Main, 104).Named("NextCollection").At(Anchor.Center, 486).PopsIn();

        // One card wide, so that the first and the last can come to the middle.
        var viewport = Group("Viewport", placeholders).Width(CollectionCardTemplate.Width);
        // The centring curve runs from 0 to 1 in 0.35 with a starting slope of 6, about twice the
        // average of 1 / 0.35 = 2.9, so a card moves off fast and then slows into the middle.
        return Group("Pager", viewport, cards, previous, next).With(new CollectionScroll
        {
            Content = placeholders.Object,
            Horizontal = true,
            Vertical = false,
            Inertia = false,
            CardTemplate = CollectionCardTemplate.Create,
            CollectionRoot = cards,
            NextButton = next,
            PreviousButton = previous,
            CenteringInterpolation = new(new Keyframe(0, 0, 0, 6), new Keyframe(0.35f, 1)),
            DistanceToStartBlending = CollectionCardTemplate.LeanDistance,
            MoveAdjacentThreshold = 60,
        });
    }

    private static CollectionProgressBar Bar()
    {
        var (currentName, completedName, lockedName) = (Name(Palette.Ink), Name(Palette.Go.Lip), Name(Palette.InkSoft));
        var current = Look("Current", currentName, NextItem());
        var completed = Look("Completed", completedName, Status(Icon("trophy", 170), "TID_collection_completed"));
        var locked = Look("Locked", lockedName, Status(Icon("lock", 140, Palette.Off), "TID_collection_locked"));

        var xp = Label(TextStyle.Strong.OneLine.OfSize(40));
        var slider = ProgressBar(Palette.Sky, 56, Palette.Sand);
        var meter = Group("Meter", slider, xp, Icon("star-gold", 84).At(Anchor.Left, 16, 2)).DockTop(56, 112, sides: 12);
        // Shelf items carry fixed indexes from 0 to ItemsPerCollection - 1, whereas the next item
        // works out its index each time it is shown.
        var shelf = HStack([.. Enumerable.Range(0, Collection.ItemsPerCollection).Select(index => ShelfItem(index).Grow())]).Spaced(14);
        var teaser = Text("TID_collection_teaser", TextStyle.Caption.OfSize(42)).Inactive();
        var column = Group("Progress", meter, Group("Shelf", shelf, teaser).DockBottom(132, 44)).Inset(left: 36, right: PrizeWidth + 48);

        // Each clip sets all three looks, so the result doesn't depend on which look came before.
        // Showing(completed), for example, turns current and locked off, turns completed on and
        // fades it in over 0.2 seconds.
        Clip Showing(SceneObject look) => new Clip(0.2f)
            .Activate(current, look == current)
            .Activate(completed, look == completed)
            .Activate(locked, look == locked)
            .Fade(look, 0, 1);

        var animator = new Animator(new AnimatorLayer()
            .State("Current", Showing(current))
            .State("Completed", Showing(completed))
            .State("Locked", Showing(locked))
            .FromAny("Current", When.True(CollectionProgressBar.CurrentParameter))
            .FromAny("Completed", When.True(CollectionProgressBar.CompletedParameter))
            .FromAny("Locked", When.True(CollectionProgressBar.LockedParameter)));

        // Completed and locked start inactive, which agrees with the animator's first state and
        // keeps the looks from lying over each other before a clip has played.
        var bar = Slab(Palette.Cream).Named("CollectionBar").Holding(column, current, completed.Inactive(), locked.Inactive()).Also(animator)
            .With(new CollectionProgressBar
            {
                Slider = slider,
                XpText = xp,
                DefaultNameText = currentName,
                CompletedNameText = completedName,
                LockedNameText = lockedName,
                Animator = animator,
            });

        // What is yet to come has no items to put on the shelf. A fill shows those of its own level.
        bar.LevelUpdated += _ => ShowShelf(true);
        // These two handlers are added before Bar returns, so they run ahead of the item handlers
        // that Create adds to the same events. When the bar settles on ComingSoon, the shelf goes
        // off and the teaser comes on.
        bar.Settled += id => ShowShelf(id != CollectionId.ComingSoon);
        return bar;

        // The shelf and the teaser share one place, so they are switched together and just one of
        // them is on.
        void ShowShelf(bool hasItems)
        {
            shelf.SetActive(hasItems);
            teaser.SetActive(!hasItems);
        }
    }

    private static Label Name(Color color) => Label(TextStyle.Heading.OfSize(60).Left.OneLine.In(color));

    private static SceneObject Look(string state, Label name, INode prize) => Group(
        state,
        Group(name.DockTop(80, 20)).Inset(left: 40, right: PrizeWidth + 48),
        prize.Sized(PrizeWidth, BarHeight - 48 - Lip).Pin(Anchor.TopRight, 24, 24));

    private static Shape Status(Image icon, string textId) =>
        Box(Palette.Sand, 32, icon.At(Anchor.Top, y: -120), Text(textId, TextStyle.Strong.OfSize(38)).DockBottom(96, 10, sides: 8));

    /// <summary>
    /// No index is set here, because CurrentCollectibleItemView finds it anew whenever it is shown.
    /// </summary>
    private static CurrentCollectibleItemView NextItem()
    {
        var (tile, parts) = Tile(pictureMargin: 0);
        var name = Label(TextStyle.Strong.OfSize(36)).DockBottom(92, 6, sides: 8);
        var heading = Text("TID_collection_next", TextStyle.Caption.OneLine.OfSize(36)).DockTop(50, 8, sides: 8);
        return Box(Palette.Sand, 32, heading, tile.Sized(160).At(Anchor.Top, y: -140).Bobs(4), name).With(new CurrentCollectibleItemView
        {
            Animator = parts.Animator,
            EnabledImage = parts.Won,
            CurrentImage = parts.Next,
            DisabledImage = parts.Locked,
            NameText = name,
        });
    }

    /// <summary>
    /// The ring hangs on the Next picture and the check mark on the Won one, so each appears and
    /// vanishes with its picture. The ring's margin of -12 cancels the tile's margin of 12 and
    /// brings it back out to the tile's full size.
    /// </summary>
    private static CollectibleItemView ShelfItem(int index)
    {
        var ring = Outline(Palette.Main, 7, 28);
        var (tile, parts) = Tile(pictureMargin: 12, nextOpacity: 0.45f);
        parts.Next.Holding(ring.Margin(-12).Pulses(1.04f));
        parts.Won.Holding(Pill(Palette.Go, Icon("check", 24)).Sized(40).At(Anchor.TopRight, 2, 2));
        return Box(Palette.Sand, 28, tile).With(new CollectibleItemView
        {
            Index = index,
            Animator = parts.Animator,
            EnabledImage = parts.Won,
            CurrentImage = parts.Next,
            DisabledImage = parts.Locked,
        });
    }

    /// <summary>An item's picture three times over, of which the animator shows one.</summary>
    private static (SceneObject Tile, (Animator Animator, Image Won, Image Next, Image Locked) Parts) Tile(float pictureMargin, float nextOpacity = 1)
    {
        // Past the last collection no item's picture replaces this one.
        const string Mystery = "Art/Icons/gift";
        var (won, next, locked) = (Picture(Mystery), Picture(Mystery), Picture(Mystery));
        (next.Color, locked.Color) = (Color.White.WithAlpha(nextOpacity), Shadow);

        Clip Showing(Image shown) => new Clip(0.01f).Activate(won, shown == won).Activate(next, shown == next).Activate(locked, shown == locked);

        // Won is entered by its state name, the other two by triggers. The names come from
        // CollectibleItemView, so that the view and this animator can't drift apart.
        var animator = new Animator(new AnimatorLayer()
            .State(CollectibleItemView.WonState, Showing(won))
            .OnTrigger(CollectibleItemView.SelectedTrigger, "Next", Showing(next))
            .OnTrigger(CollectibleItemView.LockedTrigger, "Locked", Showing(locked)));
        return (Group("Item", won, next, locked).Margin(pictureMargin).Also(animator), (animator, won, next, locked));
    }
}
