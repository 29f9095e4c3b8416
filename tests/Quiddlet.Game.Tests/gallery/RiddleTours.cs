using Presentations.HelpPopup.EngineDelivery.Views;
using Quiddlet.Game.Tests.Riddles;
using Zandrel.Core.PowerUp;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;
using Zandrel.Presentation.Popups.TimeOutPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayer.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;

namespace Quiddlet.Game.Tests.Gallery;

internal static class RiddleTours
{
    private static readonly Riddle Candle = Riddle.OfText("1", "candle", "A candle has a flame but no fireplace", "TEXT");

    public static void Factory(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language });
        game.OpenFactoryAsTab().AddTo(album, "factory").Click("CreateRiddle").Until<CreateRiddleView>().AddTo(album, "factory-create-empty");
        game.Fill("RiddleText", "A candle has a flame but no fireplace").Click("CANDLE").AddTo(album, "factory-create");
        game.Click("Save").AddTo(album, "factory-save").Click("Cancel").Until(() => game.Published("factory_upload_riddle").Count == 1);
        game.AddTo(album, "factory-sent");

        game.SwitchTo("Bruno").OpenDirectly<RateRiddleView>();
        game.AddTo(album, "factory-rate").Click("Report").AddTo(album, "factory-report");
        game.Click("tid_riddle_report_6").Click("Confirm").UntilGone<ReportOptionsPopupView>().AddTo(album, "factory-rate-end");
    }

    public static void SinglePlayer(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language, Settings = { ["PowerUpsEnabled"] = true, ["SecondChance_Enabled"] = false } });
        using var reloader = ServiceProvider.Riddle().StartRiddlesReLoader().Subscribe();
        game.Until(() => ServiceProvider.RiddlesRepository().GetCount() == 10).OpenDirectly<SinglePlayerHomeView>(lobby => lobby.AsLobby());
        var round = game.AddTo(album, "solo-lobby").Click("Play").Run(0.5).Find<SinglePlayerRoundView>();
        round.Presenter.ShowRiddle();
        round.RiddleView.UpdateView(round.Presenter.CurrentRiddle!);
        round.InitializePowerUps([.. Enum.GetValues<PowerUpType>()], round.Presenter.CreatePowerUpEnabledChecks());
        round.Timer.StartTimer(60, null);
        game.AddTo(album, "solo-round").Click("Help").AddTo(album, "solo-help").Click("Close").UntilGone<HelpPopupView>();

        game.AddPopupTo<LoseTurnPopupView>(album, "solo-lost", popup => popup.WithRiddle(Candle).WithCloseCallback(() => { }), 2.5);
        game.AddPopupTo<TimeOutPopupView>(album, "solo-time-out", popup => popup.WithSolution("candle").WithStrikes(0).WithCloseCallback(() => { }), 1);
        game.Click("Exit").AddTo(album, "solo-exit").Click("Confirm").Until<SinglePlayerHomeView>().AddTo(album, "solo-game-over");
    }
}
