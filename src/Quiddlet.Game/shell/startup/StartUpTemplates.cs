/*
 * Builds the two start-up views in code: a bare backdrop that carries the entry view, and the
 * splash, whose single clip animates the sunburst, mascot and logo.
 */
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Splash;
using static Zandrel.Theme.Kit;

namespace Zandrel.Core.MainApplication.EngineDelivery;

internal static class StartUpTemplates
{
    public static ApplicationEntryView Entry() => Group(Backdrop()).With(new ApplicationEntryView());

    public static ZandrelSplashView Splash()
    {
        var (sunburst, mascot, logo) = (LoadingTemplates.Sunburst(), LoadingTemplates.TitleMascot("wave"), LoadingTemplates.Logo());
        var opening = new Clip(1, ZandrelSplashComponent.StartClip)
            .Scale(mascot, 0, 1, Ease.Overshoot, end: 0.35f)
            .Rotate(mascot, 0, 10, Ease.Shake, start: 0.35f)
            .Scale(sunburst, 0, 1, start: 0.1f, end: 0.6f)
            .Rotate(sunburst, 30, 0)
            .Move(logo, new(0, -160), Vector2.Zero, Ease.Overshoot, start: 0.2f, end: 0.55f)
            .Fade(logo, 0, 1, start: 0.2f, end: 0.4f);

        var screen = Group(Backdrop(), sunburst, mascot, logo);
        // Built from the inside out on one object: the player gets the clip, the splash component
        // gets the player, and the view gets the component. The component plays by the name
        // StartClip, so the clip above has to carry that name.
        return screen.With(new ZandrelSplashView { Splash = screen.With(new ZandrelSplashComponent(screen.With(new ClipPlayer(opening)))) });
    }
}
