/*
 * Builds the node trees of the simulated ads and hangs on each the view component that runs it.
 * The Instantiate methods of the views call a factory here and then OnAdLayer, so a view stays
 * switched off until its Show. Both full-screen kinds go through FullScreen, which adds the tip
 * card, the button row and the fade animator; RewardedVideo also prepares a timeline that decides
 * when its close button appears.
 */
using Zandrel.Core.Navigators;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Brimlo.Scripts.View;

internal static class AdTemplates
{
    public const float BannerHeight = 180;

    private const int SortOrder = 600;
    private const float VideoSeconds = 5;

    /// <summary>Puts a view, switched off, on the canvas that lies over every screen and popup.</summary>
    public static T OnAdLayer<T>(this T view)
        where T : INode => view.Inactive().Under(CanvasUtilities.GetOrInstantiateCanvas("ads", "AdsCanvas", SortOrder));

    public static EngineAdLoader Loader() => Box(Palette.Ink.WithAlpha(0.85f), 0, Spinner(160)).Named("AdLoader").Blocking()
        .Also(new BackBehaviour { IsExclusive = true })
        .With(new EngineAdLoader());

    public static EngineEmbeddedScreenView Banner()
    {
        var tip = new TipCard { Picture = Picture().Sized(96), Text = Label(TextStyle.Body.Left.OfSize(42)) };
        var banner = HStack(Pill(Palette.Violet, tip.Picture).Sized(140), tip.Text.Grow()).Named("Banner").Padded(Gutter, 16).Height(BannerHeight)
            .Also(new Shape { Color = Palette.Cream })
            .Also(tip)
            .With(new Button());
        // Runs beside whatever subscribes to the view's OnClick, so one click both reports and
        // moves on to the next tip.
        banner.Clicked += tip.ShowNext;
        return banner.With(new EngineEmbeddedScreenView { Button = banner });
    }

    /// <summary>
    /// Without a skip button the view's OnSkip never fires, and the close button can be used from
    /// the start.
    /// </summary>
    public static EngineFullScreenView Interstitial() =>
        FullScreen("Interstitial", close: Button("TID_continue_", Palette.Main, 160), skip: null, footer: []);

    public static EngineFullScreenView RewardedVideo()
    {
        // Close starts inactive, so until the timeline ends the view's back button handling falls
        // to skip.
        var close = Button("TID_ad_collect", Palette.Go, 160).Inactive().PopsIn();
        var skip = Button("TID_ad_skip", Palette.Panel, 112).Named("SkipAd").Width(440);
        var progress = ProgressBar(Palette.Main, 40);
        var caption = Text("TID_ad_watch_to_the_end", TextStyle.Caption.Light.OfSize(42)).Height(110);
        // Progress runs from 0 to 1 over 5 seconds, the caption fades from 4.8, and at 5 skip
        // gives way to close. Both switches share one time so that the player is not left without
        // a way out.
        progress.Plays(new Clip(VideoSeconds)
            .Tween(played => progress.Value = played, 0, 1, Ease.Linear)
            .Fade(caption, 1, 0, start: VideoSeconds - 0.2f)
            .Activate(skip, active: false, time: VideoSeconds)
            .Activate(close, time: VideoSeconds));
        return FullScreen("RewardedVideo", close, skip, footer: [progress, caption]);
    }

    private static EngineFullScreenView FullScreen(string name, Button close, Button? skip, INode[] footer)
    {
        var tip = new TipCard { Picture = Picture().Sized(250).Bobs(), Text = Label(TextStyle.Clue.OfSize(58)) };
        var card = Clickable(Card(
            Text("TID_ad_tip_title", TextStyle.Title.In(Palette.Violet)),
            Group(Pill(Palette.Violet, tip.Picture).Sized(380)).Height(400),
            tip.Text.Height(300),
            Text("TID_ad_next_tip", TextStyle.Caption)).Named("Tip").Padded(new Insets(64, 64, 72, 56)).Also(tip));
        card.Clicked += tip.ShowNext;

        var buttons = Group("Buttons", close.Named("CloseAd").Width(640).OnEnter()).Height(160).Holding(skip is null ? [] : [skip]);
        var column = VStack([Group(Mascot("wave", 300)).Height(260), card, Spacer(12), .. footer, buttons]).Width(960).FitHeight().At(Anchor.Center);
        var screen = Group(name, Backdrop(), column.SlidesIn(0, -120));
        // The trigger names must be the view's constants, since Show and Hide fire those. The
        // fade-out takes 0.4 seconds, within the 0.5 that Hide waits before it destroys the
        // object; a longer clip would be cut off.
        var animator = new Animator(new AnimatorLayer()
            .State("Hidden")
            .OnTrigger(EngineFullScreenView.FadeInTrigger, "FadeIn", new Clip(0.2f).Fade(screen, 0, 1))
            .OnTrigger(EngineFullScreenView.FadeOutTrigger, "FadeOut", new Clip(0.4f).Fade(screen, 1, 0)));
        return screen.Also(animator).With(new EngineFullScreenView { CloseButton = close, SkipButton = skip, Button = card, Animator = animator });
    }
}
