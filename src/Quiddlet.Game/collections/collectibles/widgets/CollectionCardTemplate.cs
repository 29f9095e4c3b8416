/*
 * Builds the CollectionView of one collection, with a framed scene, its items and a veil that
 * carries the padlock and caption. Create calls Item for each entry in Places and Veil for the
 * cover, then wires the card's own animator for leaning, arrival and unlocking. Item gives each
 * collectible a separate animator for its reveal and its wiggle. The parameters and triggers come
 * from CollectionView and CollectibleItemHolder, so the states here must keep matching what those
 * components set.
 */
using Zandrel.Core.Collectibles;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Audio;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>A collection's card: its scene in a frame, with the five items in their places.</summary>
internal static class CollectionCardTemplate
{
    public const float Width = SceneWidth + (2 * Frame);
    public const float Height = SceneHeight + (2 * Frame) + Lip;

    /// <summary>A card fades out half a page beyond the neighbour's place, which is where the pager switches it off.</summary>
    public const float LeanDistance = Width * 1.5f;

    private const float SceneWidth = 840;
    private const float SceneHeight = 880;
    private const float Frame = 16;

    private static readonly Color Shadow = new(0.1f, 0.06f, 0.25f, 0.4f);

    /// <summary>Each item's centre and size, in the coordinates of its scene's drawing.</summary>
    private static readonly Dictionary<CollectionId, (float X, float Y, float Size)[]> Places = new()
    {
        [CollectionId.FortuneTeller] = [(420, 520, 290), (190, 610, 200), (655, 590, 210), (215, 290, 190), (630, 280, 220)],
        [CollectionId.GrabASnack] = [(165, 585, 210), (280, 325, 210), (675, 580, 215), (560, 320, 220), (420, 570, 250)],
        [CollectionId.Farm] = [(665, 385, 190), (140, 720, 200), (400, 740, 220), (250, 470, 270), (665, 680, 280)],
        [CollectionId.ComingSoon] = [],
    };

    // The pager restores a card's layout by its objects' names, so no two siblings here share one.
    public static CollectionView Create(CollectionId id)
    {
        var scene = Picture($"{CollectionIconFromResources.Folder}/{id}").Named("Scene");
        // The position in the array becomes the item's index, which is part of its saved mark, so
        // reordering Places moves marks to other items. The drawing counts Y downwards, hence the
        // minus: (420, 520) is placed at (420, -520) from the top left. An id without an entry
        // throws here, which is why ComingSoon has an empty one.
        var items = Places[id].Select((place, index) => Item(id, index).Sized(place.Size).At(Anchor.TopLeft, place.X, -place.Y));
        var (veil, padlock) = Veil(id);
        // Taking off the same margins and Lip that Width and Height add leaves 840 by 880, the
        // space that Places is measured in.
        var window = Group("Window", [scene, .. items, veil]).Inset(Frame, Frame, Frame, Frame + Lip);
        var frame = Slab(Palette.Cream, 64).Holding(window);
        // Leaning scales the body and the bounce scales the frame inside it, so the two layers
        // never write the same object's scale.
        var body = Group("Body", frame);

        var animator = new Animator(
            new AnimatorLayer().Blend("Leaning", CollectionView.LeanParameter, Leaning(body), from: -1, to: 1),
            new AnimatorLayer("Arrival")
                .State("Still")
                .OnTrigger(CollectionView.BackToZeroTrigger, "Bounce", new Clip(0.3f).Scale(frame, 1, 1.025f, Ease.Pulse)),
            new AnimatorLayer("Lock")
                .State("Open", new Clip(0.01f).Fade(veil, 0, 0))
                .State("Locked", new Clip(0.01f).Fade(veil, 1, 1))
                .OnTrigger(CollectionView.UnlockedTrigger, "Unlocking", new Clip(0.9f)
                    .Event(0.3f, () => Sfx.Play("Unlock"))
                    .Rotate(padlock, 0, 18, Ease.Shake, end: 0.5f)
                    .Scale(padlock, 1, 1.8f, Ease.Anticipate, start: 0.45f)
                    .Fade(veil, 1, 0, start: 0.55f))
                .Transition("Open", "Locked", When.True(CollectionView.LockedParameter)));

        return Group($"{id}Card", body).Sized(Width, Height).Also(animator).With(new CollectionView { CollectionId = id, Animator = animator });
    }

    /// <summary>
    /// The lean picks the point in this clip, not time: -1 is its start, 0 its middle and 1 its
    /// end. At 0 the card is centred, upright and at full size. At 0.5 the clip stands at 0.75,
    /// which gives a shift of about 621 and a turn of 3. Fading out begins at 0.85, a lean of 0.7.
    /// </summary>
    private static Clip Leaning(SceneObject body) => new Clip(1)
        .Move(body, new(-LeanDistance * 0.95f, 0), new(LeanDistance * 0.95f, 0), Ease.Linear)
        .Rotate(body, -6, 6, Ease.Linear)
        .Scale(body, 0.6f, 1, Ease.Pulse)
        .Fade(body, 0, 1, Ease.Linear, end: 0.15f)
        .Fade(body, 1, 0, Ease.Linear, start: 0.85f);

    private static (Shape Veil, Image Padlock) Veil(CollectionId id)
    {
        // The teaser has no starting level to announce, so it takes a fixed text, and its veil
        // colour is fully transparent, which leaves the scene undimmed.
        var isTeaser = id == CollectionId.ComingSoon;
        var padlock = Icon("lock", isTeaser ? 110 : 220).At(Anchor.Center, y: isTeaser ? -200 : 70);
        var caption = Label(TextStyle.Heading.OfSize(60).Outlined).DockBottom(170, margin: isTeaser ? 24 : 220, sides: 60);
        var translator = TranslatorProvider.GetTranslator();
        caption.Text = isTeaser
            ? translator.Translate("TID_collection_more_soon")
            : translator.TranslateByPosition("TID_collection_opens_at", ActionsProvider.GetCollectionFromXp().GetStartingLevel(id));
        return (Box(Palette.Ink.WithAlpha(isTeaser ? 0 : 0.66f), CardRadius, padlock, caption).Named("Veil"), padlock);
    }

    private static CollectibleItemHolder Item(CollectionId id, int index)
    {
        var picture = Picture(CollectionIconFromResources.GetHighResPath(id, index)).Pivoted(Anchor.Bottom);
        var riddle = Label(TextStyle.Title.Light.OfSize(84), "?").Inset(top: 24);
        var confetti = Confetti(playOnEnable: false);

        // At 0 the picture has the shadow tint and the question mark is opaque; at 1 the picture
        // has its own colours and the mark is gone. Equal ends hold a pose, as Open and Locked do.
        Clip Reveal(float seconds, float from, float to) => new Clip(seconds)
            .Tween(shown => picture.Color = Color.Lerp(Shadow, Color.White, shown), from, to)
            .Fade(riddle, 1 - from, 1 - to);

        // The reveal tints and scales the picture, while the wiggle rotates and moves it from a
        // second layer, so a click during a reveal disturbs neither.
        var animator = new Animator(
            new AnimatorLayer()
                .State("Open", Reveal(0.01f, 1, 1))
                .State("Locked", Reveal(0.01f, 0, 0))
                .OnTrigger(CollectibleItemHolder.UnlockTrigger, "Unlocking", Reveal(0.6f, 0, 1)
                    .Event(0, confetti.Play)
                    .Event(0, () => Sfx.Play("Reward_earn_achievement_SFX"))
                    .Scale(picture, 1, 1.3f, Ease.Pulse))
                .Transition("Open", "Locked", When.True(CollectibleItemHolder.LockedParameter)),
            new AnimatorLayer("Touch")
                .State("Still")
                .OnTrigger(CollectibleItemHolder.ClickedTrigger, "Wiggle", new Clip(0.6f)
                    .Rotate(picture, 0, 12, Ease.Shake)
                    .Move(picture, Vector2.Zero, new(0, 30), Ease.Pulse, end: 0.3f)));

        var button = Clickable(Group($"{id}_{index}", picture, riddle, confetti));
        return button.Also(animator).With(new CollectibleItemHolder { CollectionId = id, Index = index, Animator = animator, ActionButton = button });
    }
}
