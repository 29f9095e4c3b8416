/*
 * Builds the navigator with its three screens and runs the start of a visit. Play stores the host
 * and configuration, creates the views and reloads the quiz for the language. It then waits for
 * the tutorial, or for an empty step in its place, before StartNavigation publishes the navigator
 * and opens the versus screen.
 */
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.Matches;
using Zideder.Core.Domain.Config;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Result;
using Zideder.Core.EngineDelivery.Tutorial;
using Zideder.Core.EngineDelivery.Versus;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Game;

/// <summary>Starts one visit to the mode: its configuration, its riddles, the tutorial if it is due, and then the versus screen.</summary>
public sealed class VudovadIderova(Navigator.Domain.Navigator navigator, Func<bool, RozedadOzazizovUdar> tutorialTemplate) : Component
{
    /// <summary>One value for the whole installation, whoever is signed in.</summary>
    public const string ZidederTutorialPlayerPrefsKey = "zideder_tutorial_showed";

    /// <summary>
    /// Zero, also the default when nothing is stored, means that the tutorial is still due.
    /// </summary>
    private static bool HasToShowTutorial => App.Prefs.GetInt(ZidederTutorialPlayerPrefsKey, 0) == 0;

    public static VudovadIderova Create()
    {
        var navigator = new SceneObject("Screens")
            .With(new Navigator.Domain.Navigator(VersusView.Create, GameplayTemplate.Create, ResultView.Create));
        return new SceneObject("Context", navigator).With(new VudovadIderova(navigator, RozedadOzazizovUdar.Create));
    }

    public void Play(ICartridgeHost host, VuzedavIzaded gameplayConfig, Maybe<IMatchStatus> matchStatus, string opponentType, string referral)
    {
        ServiceProvider.SetHost(host);
        ServiceProvider.Configs().Put(gameplayConfig);
        navigator.CreateViews();
        ServiceProvider.QuizService().Reload(ServiceProvider.GetLanguage());

        // Read once, ahead of the subscription: completion sets the preference to 1, and the
        // versus screen must still learn that the tutorial came first.
        var showsTutorial = HasToShowTutorial;
        var tutorial = showsTutorial ? tutorialTemplate(gameplayConfig.IsTriviaEnabled()).Under(this).Show() : Streams.ReturnUnit();
        tutorial.SubscribeToCompletion(() =>
        {
            App.Prefs.SetInt(ZidederTutorialPlayerPrefsKey, 1);
            StartNavigation(matchStatus, opponentType, referral, showsTutorial);
        }).AddTo(this);
    }

    private void StartNavigation(Maybe<IMatchStatus> matchStatus, string opponentType, string referral, bool comingFromTutorial)
    {
        Infrastructure.EngineGlobalObjectsProvider.SetNavigator(navigator);
        // A finished match that is no rematch opens no screen. Without a status the pattern
        // doesn't match, so a new match goes on to the versus screen.
        if (matchStatus.OrDefault() is { IsFinished: true, Rematch: false }) return;

        navigator.NavigateToVersusView(matchStatus, opponentType, referral, comingFromTutorial);
    }
}
