using System.Reflection;
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Brimlo.Scripts.Infrastructure.iOS;
using Zandrel.Brimlo.Scripts.View;
using Zandrel.Core.Navigators;
using Zandrel.Core.Providers;
using Zandrel.Platform.Java;
using Zandrel.Presentation.Modules.Ads;
using Zandrel.Presentation.Screens.Login;

namespace Quiddlet.Game.Tests.Analytics;

public sealed class AdsTests
{
    [Fact]
    public void A_video_pays_for_a_second_chance_and_an_interstitial_follows_the_turn()
    {
        using var game = TestGame.SignedIn();
        // The wrong answer is what brings up the offer of a second chance. The next wrong answer
        // is then declined, so that the turn ends and the interstitial can follow.
        game.StartMatch().SpinToRiddle().Answer("zzzzzzzz");

        game.Click("Watch a video").Snapshot("ad-video").Run(3);
        // Three seconds into the video there is still no way to close it, so the reward cannot be
        // had by closing early.
        Assert.False(game.Shows("CloseAd"));
        game.CloseAd().Answer("zzzzzzzz").DeclineSecondChance().Click("Continue").Until("CloseAd").UntilHome();

        Assert.Single(game.Published("first_video_reward"));
        Assert.Equal("interstitial-android", Assert.Single(game.Published("interstitial_show")).Parameters?["placement"]);
        Assert.Single(game.Published("first_interstitial"));
        Assert.True(game.Await(ServiceProvider.UserWallet().Wallet()).Coins >= 500);
    }

    [Fact]
    public void Of_close_and_skip_the_first_click_wins()
    {
        using var game = TestGame.SignedIn();
        var ads = ServiceProvider.AdsService();
        List<bool> verdicts = [];
        // The video has to be available before it is shown.
        game.Until(() => ads.IsAvailable("video"));
        ads.ShowVideoReward("video").Subscribe(verdicts.Add);
        var view = game.Click("SkipAd").Find<EngineFullScreenView>();

        // The test shows the close button by hand, so that a second verdict could be given after
        // the skip. The list must still hold the skip's false alone.
        view.CloseButton.SetActive(true);
        view.CloseButton.Click();
        game.Run(3);

        Assert.Equal([false], verdicts);
        Assert.False(game.Shows<EngineAdLoader>());
    }

    [Fact]
    public void The_banner_replaces_its_poster_once_it_has_loaded()
    {
        using var game = TestGame.SignedIn();

        var screen = BannerTemplates.TestScreen().Under(CanvasUtilities.GetOrInstantiatePopupCanvas());
        // The poster is on from the start and may go only once the banner's view exists, so that
        // the space is not left blank in between.
        Assert.True(screen.Banner.PlaceholderBannerImage.Object.ActiveSelf);
        game.Until<EngineEmbeddedScreenView>().Snapshot("ad-banner");

        Assert.False(screen.Banner.PlaceholderBannerImage.Object.ActiveSelf);
        Assert.Single(game.Published("banner_requested"));
        game.Click("Hide banner").UntilGone<EngineEmbeddedScreenView>();
    }

    /// <summary>
    /// A Closed that comes before Completed must not settle the verdict as false: the first two
    /// cases differ only in that order and both pay out. A cancelled or failed show gives false. In
    /// each case there is one verdict, not one per event.
    /// </summary>
    [Theory]
    [InlineData("Show Closed Completed", true)]
    [InlineData("Show Completed Closed", true)]
    [InlineData("Closed Canceled", false)]
    [InlineData("FailedShow Closed", false)]
    public void The_loader_is_gone_after_the_verdict_in_whatever_order_the_events_come(string events, bool completed)
    {
        using var driver = new Driver();
        var java = FakeJavaBridge.Install();
        // Without this answer the plug-in would have no available video to show.
        java.Answers["isAvailable"] = _ => true;
        var plugin = Start(Video);
        List<bool> verdicts = [];

        plugin.Show("video").Subscribe(verdicts.Add);
        foreach (var name in events.Split(' '))
        {
            // An event carries its name behind getName, so the answer is changed before the
            // callback is invoked. Single also requires that the listener was registered just
            // once.
            java.Answers["getName"] = _ => name;
            ((IJavaCallback)java.CallsOf("onEvent").Single().Arguments[0]!).Invoke("onEvent", java.Class("event"));
            // A frame after each event keeps their handling in the order of the string.
            driver.Step();
        }

        Assert.Equal([completed], verdicts);
        Assert.False(driver.Shows<EngineAdLoader>());
    }

    [Fact]
    public void Android_is_told_of_the_partners_and_the_spaces_in_its_order()
    {
        using var driver = new Driver();
        var java = FakeJavaBridge.Install();

        var plugin = Start(Banner, Video);
        // The two hides, of a video and of a banner, come to one hide call on the Java side.
        plugin.Hide("video");
        plugin.Hide("banner");

        var arguments = java.CallsOf("initialize").Single().Arguments;
        // Java receives these by position, so a swapped pair would go unnoticed without this
        // check. After the thirteen plain values come the four callbacks.
        Assert.Equal([java.CurrentActivity, "game", true, "key", "a1", "a2", "a3", "a4", "monet", "r1", "r2", "r3", "r4"], arguments[..13]);
        Assert.Equal(
            ["EngineTrackingService", "EngineUserIdSupplier", "EngineHostSupplier", "EngineTagsSupplier"],
            arguments[13..].Cast<IJavaCallback>().Select(callback => callback.InterfaceName.Replace("com.zandrel.ads.engine.", "")));
        // Server and position arrive as lower-case names of the enum values; the video, which has
        // no position, is given one argument fewer.
        Assert.Equal(["banner", "aps_dfp", "b", "bottom"], java.CallsOf("provideBanner").Single().Arguments);
        Assert.Equal(["video", "dfp", "v"], java.CallsOf("provideRewardedVideo").Single().Arguments);
        Assert.Single(java.CallsOf("hide"));
    }

    [Fact]
    public void An_iPhone_is_told_in_another_order_and_its_events_reach_only_their_space()
    {
        using var driver = new Driver();
        // The created proxy derives from RecordedLibrary and implements the interface, which is
        // why it can be cast back to reach Calls, and why that class must not be sealed.
        var library = DispatchProxy.Create<IIosAdsLibrary, RecordedLibrary>();
        var calls = ((RecordedLibrary)library).Calls;
        Provider.Set(library);
        var plugin = Start(Banner, Video);
        List<string> heard = [];
        // Both spaces feed one list, so an event that also reached the video would show up as a
        // second entry.
        plugin.OnEvent("banner").Merge(plugin.OnEvent("video")).Subscribe(happened => heard.Add($"{happened.Space} {happened.Type}"));

        ((EventNotifier)calls["AdsSpaceOnEvent"][1]!)("Loaded|banner");
        plugin.Hide("video");
        driver.Step();

        // Unlike on Android, the debug flag comes first and the monet id stands before the key.
        Assert.Equal([true, "game", "monet", "key", "a1", "a2", "a3", "a4", "r1", "r2", "r3", "r4"], calls["AdsInitialize"][..12]);
        Assert.Equal(["banner", "aps_dfp", "b", "bottom"], calls["AdsBannerInit"]);
        Assert.Equal(["video", "dfp", "v"], calls["AdsRewardedVideoInit"]);
        Assert.Equal(["video"], calls["AdsHide"]);
        Assert.Equal(["banner Loaded"], heard);
    }

    /// <summary>
    /// The cases fit a remainder by 100 that must be below the percentage, here 1: 1200 leaves 0
    /// and is tracked, 1201 leaves 1 and is not, and -7 leaves -7 in C#, so it passes. The GUID
    /// ends in hexadecimal 64, which is 100, and 100 is also the character code of d.
    /// </summary>
    [Theory]
    [InlineData("1200", 1200L)]
    [InlineData("1201", null)]
    [InlineData("-7", -7L)]
    [InlineData("00000000-0000-0000-0000-000000000064", 100L)]
    [InlineData("d", 100L)]
    [InlineData("abc", null)]
    public void One_player_in_a_hundred_is_tracked_under_a_numeric_id(string userId, long? trackedAs)
    {
        using var driver = new Driver();
        var host = new Host(userId);
        var ids = new NormalizerUserIdSupplier(host, new DefaultAdDeviceIdentifierSupplier());

        new AdTrackerDecorator(host, ids, new GetPackageVersionFromAdvertisingSettings(), percentage: 1).Track("Loaded", []);

        // Tracked stays null when the decorator passes nothing on, so an expected null means that
        // the event was dropped.
        Assert.Equal(trackedAs, host.Tracked?["ad_user_id"]);
    }

    [Fact]
    public void After_a_logout_the_plug_in_is_given_an_empty_user_id()
    {
        using var game = TestGame.SignedIn();
        // The supplier is taken before the logout and asked again after it, so it has to look up
        // the user on each call instead of keeping the id.
        var supplier = ServiceProvider.AdsConfigFactory().CreateConfig().UserIdSupplier;
        Assert.Equal(game.UserId, supplier.Execute());

        game.Click("Settings").Click("Log out").Click("Confirm").Until<LoginView>();

        Assert.Equal("", supplier.Execute());
    }

    private static AdSpaceConfig Banner => new("banner", "b", AdSpaceServer.APS_DFP, AdSpaceType.BANNER, AdSpacePosition.BOTTOM);

    private static AdSpaceConfig Video => new("video", "v", AdSpaceServer.DFP, AdSpaceType.REWARDED_VIDEO);

    /// <summary>
    /// Needs a live Driver, since the loader is placed under the scene's Canvas. The loader starts
    /// inactive, so a test sees it only if a show turns it on.
    /// </summary>
    private static BrimloService Start(params AdSpaceConfig[] spaces)
    {
        var plugin = new BrimloService(AdSpaceProviderFactory.Build, () => AdTemplates.Loader().Inactive().Under(Scenes.Find<Canvas>()!));
        // The ids are all different, so that any two that change places show up in the argument
        // checks.
        plugin.Initialize(new AdsConfig
        {
            IsDebug = true,
            GameId = "game",
            ApsKey = "key",
            ApsBannerSlotId = "a1",
            ApsInterstitialSlotId = "a2",
            ApsInterstitialVideoSlotId = "a3",
            ApsRewardedVideoSlotId = "a4",
            AppMonetId = "monet",
            RaBannerPid = "r1",
            RaInterstitialPid = "r2",
            RaInterstitialVideoPid = "r3",
            RaRewardedVideoPid = "r4",
            AdSpaceConfigs = spaces,
        });
        return plugin;
    }

    /// <summary>Keeps the arguments of the latest call of each function.</summary>
    public class RecordedLibrary : DispatchProxy
    {
        public Dictionary<string, object?[]> Calls { get; } = [];

        /// <summary>
        /// The constant true suits functions that return bool or nothing; one with another return
        /// type would fail on the proxy's cast.
        /// </summary>
        protected override object Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls[targetMethod!.Name] = args!;
            return true;
        }
    }

    /// <summary>
    /// Plays both ends of the decorator: it supplies the user id going in and receives whatever
    /// event comes out.
    /// </summary>
    private sealed class Host(string userId) : AdUserIdSupplier, AdTracker
    {
        public Dictionary<string, object>? Tracked { get; private set; }

        public string Execute() => userId;

        public void Track(string name, Dictionary<string, object> properties) => Tracked = properties;
    }
}
