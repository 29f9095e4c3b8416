using Zandrel.Brimlo.Scripts.View;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.Ads;

internal static class BannerTemplates
{
    public static BannerView Banner()
    {
        var pitch = HStack(Mascot("cheer", 140), Text("TID_ad_other_game", TextStyle.Heading.Light.Left).Grow()).Padded(Gutter, 16);
        var poster = Box(Palette.Sky, 0, pitch).Named("Placeholder");
        return Group("BannerView", poster).DockTop(AdTemplates.BannerHeight)
            .With(new BannerView { PlaceholderBannerImage = poster, PlaceholderBannerButton = poster.With(new Button()) });
    }

    public static AdsTest TestScreen()
    {
        var (video, interstitial, show, hide) = (Action("Video"), Action("Interstitial"), Action("Show banner"), Action("Hide banner"));
        var banner = Banner();
        return Group("AdsTest", Backdrop(), Dialog(video, interstitial, show, hide), banner).With(new AdsTest
        {
            VideoAdButton = video,
            InterstitialButton = interstitial,
            ShowBannerButton = show,
            HideBannerButton = hide,
            Banner = banner,
        });

        static Button Action(string caption) => Button(Label(ButtonText(Palette.Violet), caption), Palette.Violet);
    }
}
