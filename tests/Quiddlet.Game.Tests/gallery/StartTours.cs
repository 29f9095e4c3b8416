using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Login;
using Zandrel.Splash;

namespace Quiddlet.Game.Tests.Gallery;

internal static class StartTours
{
    public static void LaunchAndLogin(Album album)
    {
        using var game = TestGame.Launch(new() { Locale = album.Language });
        game.AddTo(album, "start-first-frames", 0).Until<ZandrelSplashView>().AddTo(album, "start-splash", 0.5).Until<LoginView>().AddTo(album, "login");
        game.Click("TID_login_with_facebook").Until("ProfileDialog").AddTo(album, "login-profile").Click("CancelProfile");
        game.Click("TID_login_with_email").Fill("Email", game.Email).AddTo(album, "login-email").Click("Accept");
        game.Click("TID_forgot_password").Until("TID_password_reset_sent").AddTo(album, "login-password");

        game.EnterPassword("short").Until<DefaultPopupView>().AddTo(album, "login-password-short").AnswerPopup();
        game.EnterPassword(TestGame.Password).OpenSettings().AddTo(album, "settings");
        game.Click("TID_link_facebook").UseLocalProfile("Ana").Until("TID_linked_with_facebook").AddTo(album, "settings-linked");
        game.Click("TID_logout").AddTo(album, "settings-logout").Click("Cancel").Click("Language").AddTo(album, "settings-languages");

        game.Relaunch().Until<LoadingView>().UntilGone<PreLoadingView>().AddTo(album, "start-loading", 0);
        game.Requests.Drop();
        game.Relaunch().Until<DefaultPopupView>().AddTo(album, "start-offline");
    }

    public static void BuiltInServerDown(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language, IsServerBuiltIn = true });
        game.Requests.Drop();
        game.Relaunch().Until<DefaultPopupView>().AddTo(album, "start-server-failed");
    }

    public static void Tutorials(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language, FirstMatchTutorial = true });
        game.Until<FirstMatchTutorialView>().AddTo(album, "tutorial-home-1").Click("Next").AddTo(album, "tutorial-home-2");
        game.Click("Next").AddTo(album, "tutorial-home-3").Find<FirstMatchTutorialView>().Close();

        game.ReachLevel(2).Click("CollectionsTab").Until<CollectionTutorialView>();
        for (var stage = 1; stage <= 4; stage++)
            game.AddTo(album, $"tutorial-collections-{stage}").ClickAt(Viewport.Size * new Vector2(0.5f, 0.9f));
        game.AcceptAnyWonItem();

        AddTwoStages<FirstInstantMatchTutorialView>("instant-match", tutorial => tutorial.WithOpponentName("Bruno"));
        AddTwoStages<FirstTrinketTutorialView>("trinket");
        AddTwoStages<FirstTrinketWonTutorialView>("trinket-won");

        void AddTwoStages<T>(string name, Action<T>? prepare = null)
            where T : FTUETutorialView
        {
            var tutorial = game.OpenDirectly<T>(how: NavigationType.OVERLAY);
            prepare?.Invoke(tutorial);
            tutorial.Initialize(() => { }, 2);
            game.AddTo(album, $"tutorial-{name}-1").Click(tutorial.Object.Find("Next")!).AddTo(album, $"tutorial-{name}-2");
            tutorial.Close();
            game.UntilGone<T>();
        }
    }
}
