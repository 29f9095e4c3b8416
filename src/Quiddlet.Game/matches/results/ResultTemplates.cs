/*
 * Builds the popups shown for a won match or a trinket at stake, and the player's stats panel.
 * Both win popups share the frame made by Winner, which returns its widgets through an out
 * parameter so that each can pass them to its own view. Two of the popups also play a timed clip
 * whose end calls back into the view. Prize and Rays are the smaller pieces they have in common.
 */
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Presentation.Modules.MatchBoard.EngineDelivery;
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Presentation.Popups.WinMatchPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinStage1View.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinTrinketAndMatchPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Shared;
using Zandrel.Presentation.Utils;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Results;

public static class ResultTemplates
{
    /// <summary>
    /// The stage popup reports its end after this many seconds, through OnAnimationEnded, so it has
    /// to leave time to see the trinket.
    /// </summary>
    private const float StageSeconds = 2.2f;

    /// <summary>
    /// Art numbers start at 1 and array indexes at 0, so trinket-1 is at index 0 and the last is at
    /// Match.MaxScore - 1. The array is built anew at each access.
    /// </summary>
    private static Sprite[] Trinkets => [.. Enumerable.Range(1, Match.MaxScore).Select(number => Art($"Art/Trinkets/trinket-{number}"))];

    public static WinMatchPopupView WinMatch() => Winner(out var widgets).With(new WinMatchPopupView(widgets));

    public static WinTrinketAndMatchPopupView WinTrinketAndMatch()
    {
        // The trinkets pop in one after another, 0.06 seconds apart: index 0 starts at 0.2
        // seconds, index 1 at 0.26 and index 2 at 0.32.
        var trinkets = HStack([.. Trinkets.Select((sprite, index) => Trinket(sprite, 116).PopsIn(delay: 0.2f + (index * 0.06f)))]).Spaced(16);
        // The trinket row and the prize go between the title and the button, in this order. The
        // label comes back through the out parameter for the view to fill in.
        var popup = Winner(out var widgets, trinkets, Prize(TextStyle.Title, out var coinsToWin));
        var view = popup.With(new WinTrinketAndMatchPopupView(widgets, coinsToWin));
        // The coins display is shown when this 0.7-second clip ends, not when the popup opens.
        return view.Plays(new Clip(0.7f).AtEnd(view.ShowCoinsHudView));
    }

    public static WinStage1View WinStage()
    {
        var trinket = Picture().Sized(520);
        var column = VStack(
            Text("TID_trinket_at_stake", TextStyle.Title.Outlined), trinket.Bobs(20), Prize(TextStyle.Title.Outlined, out var coinsToWin));
        // The view gets the large picture and all the trinket sprites. The picture is created
        // empty here, so the view has to choose its sprite.
        var view = Group(Rays(1300), column.Spaced(48).Width(960).FitHeight().At(Anchor.Center).PopsIn())
            .With(new WinStage1View { BigTrinket = trinket, PossibleTrinkets = Trinkets, CoinsToWin = coinsToWin });
        return view.Plays(new Clip(StageSeconds).AtEnd(view.OnAnimationEnded));
    }

    public static UserStatsView UserStats()
    {
        var avatar = AvatarView.Create(200);
        var level = Label(TextStyle.Strong.Light.OneLine.OfSize(36));
        // The level label sits inside the star, and the star is handed over as LevelContainer, so
        // the view can treat star and number as one.
        var levelStar = Icon("star", 92, Palette.Sky.Lip).Named("Level").At(Anchor.BottomRight, -20, 24).Holding(level.Inset(top: 6));
        var name = Label(TextStyle.Heading.Light.OneLine);

        return VStack(avatar.Holding(levelStar), name, Counter("trinket", out var trinkets, width: 220)).Spaced(12).Width(480).FitHeight()
            .With(new UserStatsView { UserName = name, Avatar = avatar, Level = level, LevelContainer = levelStar.Object, Trinkets = trinkets });
    }

    /// <summary>
    /// With no prizes, as in WinMatch, the spread adds nothing and the button follows the title
    /// directly.
    /// </summary>
    private static SceneObject Winner(out WinnerWidgets widgets, params ReadOnlySpan<INode> prizes)
    {
        // Enter and Escape both press this button, so the keyboard has one way out of the popup.
        var close = Button("TID_continue_", Palette.Go).Named("Continue").OnEnter().OnEscape();
        widgets = new(AvatarView.Create(300, Palette.Main), close, CoinsHudTemplate.Create(staysShown: true));

        var crown = Icon("crown", 170).At(Anchor.Top, 70, 40).Rotated(-20).Bobs(8);
        var dialog = Dialog([Spacer(48), widgets.Avatar.Holding(crown), Text("TID_you_won", TextStyle.Hero.OneLine), .. prizes, close]);
        // Children are listed from back to front: the rays lie behind the dialog, with the coins
        // and confetti over it.
        return Group(Rays(1900), dialog, widgets.Coins.Pin(Anchor.TopRight, Gutter, 240), Confetti());
    }

    private static Image Trinket(Sprite sprite, float size) => Group("Trinket").Sized(size).With(new Image { Sprite = sprite });

    /// <summary>
    /// The label is assigned while the row is being built, so one expression both places it and
    /// hands it to the caller.
    /// </summary>
    private static StackLayout Prize(TextStyle style, out Label amount) => HStack(Icon("coin", 104), amount = Label(style.OneLine)).Spaced(16);

    /// <summary>
    /// The gradient uses one colour at two strengths, from fully transparent to 0.6 alpha, and the
    /// group makes a full turn in 24 seconds.
    /// </summary>
    private static RisingSun Rays(float size) => Group("Rays").Sized(size).Spins(seconds: 24)
        .With(new RisingSun { EffectGradient = (Palette.Main.Face.WithAlpha(0), Palette.Main.Face.WithAlpha(0.6f)) });
}
