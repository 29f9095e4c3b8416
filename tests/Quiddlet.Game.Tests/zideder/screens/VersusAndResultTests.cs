/*
 * Checks the screens before and after a turn on a ScreenStage, with the mode's own navigator. The
 * constructor puts the navigator on the canvas and creates its views; each test then navigates to
 * the versus or the result view and reads texts, events and sounds from the stage. Open and Status
 * prepare the way in through the versus view. The tests share the stage's sample match "m1" with
 * the services, so changes to it before navigating decide what the views show.
 */
using Cartridge.Core.Domain.Matches;
using Zideder.Core.Domain.Matches;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Result;
using Zideder.Core.EngineDelivery.Versus;
using Zideder.Core.Infrastructure;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;
using ModeNavigator = Zideder.Core.Navigator.Domain.Navigator;

namespace Quiddlet.Game.Tests.ZidederScreens;

public sealed class VersusAndResultTests : IDisposable
{
    private readonly ScreenStage _stage = new();
    private readonly ModeNavigator _navigator;

    public VersusAndResultTests()
    {
        // The navigator is placed on the canvas and registered globally before it creates its
        // views.
        _navigator = new SceneObject().With(new ModeNavigator(VersusView.Create, GameplayTemplate.Create, ResultView.Create)).Under(_stage.Canvas);
        EngineGlobalObjectsProvider.SetNavigator(_navigator);
        _navigator.CreateViews();
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(null, null, "new_game", "opponentId")]
    [InlineData(false, "rival", "new_turn", "rival")]
    [InlineData(true, "friend", "new_game", "friend")]
    [InlineData(true, null, "new_game", "opponentId")]
    public void The_status_decides_which_match_is_played(bool? rematch, string? opponentId, string announced, string opponent)
    {
        // A null rematch stands for no status at all, which starts a new match against the
        // sample's "opponentId".
        Open(rematch is { } isRematch ? Status(isRematch, opponentId) : null).Until($"<b>{opponent}");

        _stage.Until<GameplayView>().UntilGone<VersusView>();
        // The filter takes both kinds of announcement, so a new game and a new turn announced
        // together would fail.
        Assert.EndsWith(announced, Assert.Single(_stage.Events, each => each.EventId.Contains("new_")).EventId);
    }

    [Fact]
    public void A_match_that_still_lacks_an_opponent_opens_all_the_same()
    {
        // The default of a Maybe is an empty one, so the view has to fall back on a placeholder
        // name.
        _stage.Match.Opponent = default;

        Open(Status(rematch: false, null)).Until("Mystery rival").UntilGone<VersusView>();

        Assert.True(_stage.Shows<GameplayView>());
    }

    [Theory]
    [InlineData("me", "m1")]
    [InlineData("rival", "m1")]
    [InlineData(null, "lost")]
    public void When_a_player_or_the_match_cannot_be_loaded_the_way_leads_back_to_the_host(string? unknownUser, string matchId)
    {
        // In the last row no user is unknown; there the id "lost" matches no match in the
        // repository.
        _stage.UnknownUser = unknownUser;

        Open(Status(rematch: false, "rival", matchId)).Run(5).Click("Back");

        Assert.Single(_stage.Published("finish_game"));
        Assert.False(_stage.Shows<GameplayView>());
    }

    [Theory]
    [InlineData(30, 12, "Turn over")]
    [InlineData(44, 50, "You won!")]
    public void The_result_moves_the_player_along_the_line(int start, int end, string heading)
    {
        (Mode.TurnGameplayTracker().TurnStartingPosition, _stage.Match.Me.CurrentPosition) = (start, end);
        _navigator.NavigateToResultView("m1");
        var result = _stage.Canvas.Object.GetInChildren<ResultView>()!;
        // The line begins at the old position, 30 / 50 = 0.6 in the first row, and must end at 12
        // / 50 = 0.24.
        Assert.Equal(start / 50f, result.LineProgress.FillAmount);

        _stage.Until(heading).Until("x0").Run(1);

        Assert.Equal(end / 50f, result.LineProgress.FillAmount);
        // The player's picture is placed from the middle of the line: 0.24 - 0.5 puts it 0.26 of
        // the length to the left, and a win at 0.5 to the right end.
        Assert.Equal(((end / 50f) - 0.5f) * result.Line.Size.X, result.UserView.GetPosition().X, tolerance: 0.01f);
        Assert.Equal(end == 50, _stage.Sounds.Contains("winTemp"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continuing_closes_the_mode_only_once_the_turn_is_saved(bool isSaved)
    {
        // The test holds the upload open through this subject and decides itself when and how it
        // ends.
        var upload = new Subject<Match>();
        Mode.TurnUpload().Start(_ => upload, _ => { });
        _navigator.NavigateToResultView("m1");

        // Continue is asked for twice while the upload is pending; this must neither close the
        // mode early nor close it twice later.
        _stage.Click("Continue").Press(Key.Enter).Run(3);
        Assert.Empty(_stage.Published("finish_game"));

        // Subscribing the subject passes on both the match and the completion, as a finished
        // upload would.
        if (isSaved) Observable.Return(_stage.Match).Subscribe(upload);
        else upload.OnError(new IOException());

        Assert.Equal(isSaved ? 1 : 0, _stage.Step().Published("finish_game").Count);
    }

    /// <summary>
    /// A rematch is described by a finished match, so one flag sets both values.
    /// </summary>
    private static CartridgeMatchStatus Status(bool rematch, string? opponentId, string matchId = "m1") =>
        new(matchId, "me", isMyTurn: true, hasBot: false, 0, rematch, isClaimed: true, isFinished: rematch, opponentId, 1, 1, 1, OpponentType.random);

    private ScreenStage Open(IMatchStatus? status)
    {
        _navigator.NavigateToVersusView(Maybe.Of(status), "random", "dashboard", comingFromTutorial: false);
        return _stage;
    }
}
