using Zandrel.Core.Navigators;
using Zandrel.Platform.DeviceInfo;
using Zandrel.Presentation.Modules.Logo;
using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.Loading.EngineDelivery;

internal static class LoadingTemplates
{
    public static LoadingView Loading()
    {
        var bar = LoadingBar();
        var caption = Text("TID_loading", TextStyle.Heading.Light).DockBottom(80, margin: 400, sides: Gutter);

        return Group(Backdrop(), Sunburst(), TitleMascot("think").Bobs(), Logo(), caption.SlidesIn(0, -40), bar.SlidesIn(0, -40))
            .With(new LoadingView { LoadingBar = bar });
    }

    public static SpinnerLoadingView BlockingSpinner() =>
        Group(Group(Spinner(300, Palette.Main), Mascot("think", 200).Bobs(height: 8, seconds: 0.9f)).Sized(300).PopsIn())
            // It comes and goes within the call, so a screen can close it and open it again in one frame.
            .Also(new ViewTransitionConfig { TransitionType = TransitionType.Appear })
            .With(new SpinnerLoadingView());

    public static AsyncSpinnerLoadingView CornerSpinner() =>
        Group(Pill(Palette.Ink, Spinner(80)).Sized(128).Pin(Anchor.BottomRight, Gutter, Gutter).PopsIn()).With(new AsyncSpinnerLoadingView());

    // The start-up screens share these pieces and their places, so that one screen turns into the next without a jump.
    public static Slider LoadingBar() => ProgressBar(Palette.Main, height: 56).DockBottom(56, margin: 320, sides: 176);

    public static Image TitleMascot(string mood) => Mascot(mood, 620).At(Anchor.Center, y: 330);

    public static RisingSun Sunburst() => Group("Sunburst").Sized(1100).At(Anchor.Center, y: 280)
        .With(new RisingSun { EffectGradient = (Tip: Color.White.WithAlpha(0), Centre: Color.White.WithAlpha(0.3f)) });

    public static Image Logo()
    {
        // The name is the same in every language.
        var (logo, art) = (Picture().Named("Logo").Sized(920, 270).At(Anchor.Center, y: -130), Art("Art/logo"));
        return logo.Also(new LocalizedLogoView(DeviceInformation.Language) { Logo = logo, EnLogo = art, EsLogo = art, PtLogo = art });
    }
}
