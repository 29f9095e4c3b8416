using Zandrel.Core.Missions.Domain;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches;
using Zideder.Core.EngineDelivery.Popups;
using Zideder.Core.EngineDelivery.Result;
using Zideder.Core.EngineDelivery.Tutorial;
using Match = Zideder.Core.Domain.Matches.Match;

namespace Quiddlet.Game.Tests.Gallery;

internal static class BoardTours
{
    public static void LostTurn(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language, ServerSettings = { ["FirstBoard"] = "Board50" } });
        game.OpenNewMatch(MidMatch).AddTo(album, "versus", 1.5).UntilWheel().AddTo(album, "board");
        game.Click("Exit").AddTo(album, "board-exit").Click("Cancel");
        game.Spin(1).Until("TID_board_own_tile").AddTo(album, "board-own-tile", 0.4);
        game.Spin(1).Until("TID_board_rival_tile").AddTo(album, "board-rival-tile", 0.4);

        // The keyboard in the first frames of its way up over the wheel, which must not show through it.
        game.Until(() => game.Board.LemmaView.Object.ActiveInHierarchy).AddTo(album, "riddle-coming-in", 0).UntilQuestion().Run(6);

        var solution = game.Board.LemmaView.Current!.Solution;
        game.Type(solution[..3]).AddTo(album, "riddle").Answer(solution[3..]).AddTo(album, "riddle-right", 0.4);
        game.AnswerRight().Until("TID_board_tile_won").AddTo(album, "board-tile-won", 0.4);
        game.Spin(1).Until("TID_board_chute").AddTo(album, "board-chute", 0.4);
        game.Until<TobogganPopupView>().AddTo(album, "second-chance-chute").Click("PayCoins");
        game.SpinToRiddle(2).AnswerRight().UntilWheel().Click("TobogganShield");
        game.Spin(6).Until("TID_board_shielded").AddTo(album, "board-shielded", 0.4);

        game.AnswerWrong().AddTo(album, "riddle-wrong", 0.3).Until<SecondChancePopupView>().AddTo(album, "second-chance").Click("PayCoins");
        game.UntilQuestion().Click("RevealLetter").AddTo(album, "riddle-hint", 26);
        game.DeclineSecondChance().Until<TimedPopupView>().AddTo(album, "riddle-time-out", 0.4).Until<ResultView>().AddTo(album, "result-turn", 2);
        game.Click("Continue").Until("CloseAd").AddTo(album, "ad-interstitial");
    }

    public static void WonMatch(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language, ServerSettings = { ["FirstBoard"] = "Board100" } });
        var mission = game.Await(ActionsProvider.GetMissions().Execute()).Single(each => each.Tier == MissionTier.GOLD);
        while (mission.MissionId != "win_match")
            mission = game.Await(ActionsProvider.DiscardMission().Execute(mission));

        game.StartMatch(match => match.MovePlayerTo(94)).Click("DoubleValue").AddTo(album, "board-doubled");
        game.Spin(3).Until(() => game.Requests.Post("/play").Count == 1).AddTo(album, "board-finish", 0.3);
        game.Until<ResultView>().AddTo(album, "result-win", 2).LeaveResult().OpenMissions().AddTo(album, "missions-complete");
        game.Click("Claim").Until<WaitingMissionView>().AddTo(album, "missions-claimed");
    }

    public static void TriviaAndPictures(Album album)
    {
        using (var game = TestGame.SignedIn(new() { Locale = album.Language, ServerSettings = { ["Campaign"] = "QDX-AB034-TRIVIA_ZIDEDER" } }))
        {
            AddRules(game, "rules-trivia").SpinToRiddle(1).AddTo(album, "riddle-trivia");
        }

        // The campaign offers picture riddles in English and Spanish only; the local setting brings them to the other languages.
        var pictures = new TestGameOptions
        {
            Locale = album.Language,
            Settings = { ["ForceImageWithLemmas"] = true },
            ServerSettings = { ["FirstBoard"] = "Board75" },
        };
        using (var game = TestGame.SignedIn(pictures))
        {
            AddRules(game, "rules").UntilWheel().AddTo(album, "board-start");

            // Picture riddles come only from the second match on.
            game.Click("Exit").Click("Confirm").UntilHome().StartMatch();
            while (!game.SpinToRiddle(1).Shows("PictureRiddle"))
                game.AnswerRight();
            game.AddTo(album, "riddle-picture");
        }

        TestGame AddRules(TestGame game, string name)
        {
            var rules = game.Click("TID_new_game").Click("Start").Find<RozedadOzazizovUdar>();
            for (var page = 1; page <= rules.Content.Children.Count; page++)
            {
                game.AddTo(album, $"{name}-{page}");
                rules.OnSwipe(next: true);
            }

            return game.Click("Continue");
        }
    }

    public static void Failures(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language, ServerSettings = { ["LaterBoards:0"] = "Board50" } });
        game.OpenNewMatch(match => match.MatchBoard = new MatchBoard(new BoardDefinition("Unknown", 9, []), [], []));
        game.Until("Back").AddTo(album, "board-unknown").Click("Back").UntilHome();

        // A turn whose upload the server fails at every try waits on record: home tells of it, and counts its coins.
        for (var spoiled = 0; spoiled < 100; spoiled++) game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith("/play", StringComparison.Ordinal), Mishap.ServerError);
        game.StartMatch().Click("Exit").Click("Confirm").UntilHome().Until<DefaultPopupView>().AddTo(album, "home-changes-wait");
        game.AnswerPopup("TID_changes_wait_for_server_error").Run(1).AddTo(album, "home-turn-on-its-way");
        game.Requests.Restore();
        ServiceProvider.PendingChanges().TryAgainNow();
        game.Until(() => ServiceProvider.PendingChanges().WaitReason is null, 60, "the turn to reach the server").Run(2);

        game.StartMatch(match => match.MovePlayerTo(49)).Requests.Refuse("/play", 409);
        game.Spin().Until<DefaultPopupView>().AddTo(album, "board-not-saved");
    }

    /// <summary>Puts the player three tiles short of a chute, with a tile of their own and one of the rival's in between.</summary>
    private static void MidMatch(Match match)
    {
        match.MatchBoard = new MatchBoard(match.MatchBoard.BoardDefinition, [], [new MatchTileCoin(8, 5), new MatchTileCoin(15, 5)]);
        match.MovePlayerTo(11);
        match.Opponent.Value.MovePlayerTo(16);
        foreach (var tile in (int[])[7, 9, 11, 12])
            match.MatchBoard.SetOwner(tile, match.Me.Id);
        foreach (var tile in (int[])[6, 13, 16])
            match.MatchBoard.SetOwner(tile, match.OpponentId.Value);
    }
}
