using Package.Zideder.Core.EngineDelivery.Gameplay;
using Zandrel.Core.Providers;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Result;
using Zideder.Core.EngineDelivery.Tutorial;
using Zideder.Core.EngineDelivery.Versus;
using Zideder.Core.Infrastructure;
using Match = Zideder.Core.Domain.Matches.Match;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    private readonly LoadedDice _dice = new();

    public GameplayView Board => Find<GameplayView>();

    /// <summary>The tile that the player's token stands on.</summary>
    public int Tile => Board.BoardView.Tiles.Index()
        .MinBy(each => Vector2.Distance(each.Item.Object.LocalPosition, Board.Tokens.User.GetPosition())).Index + 1;

    public bool IsWheelWaiting => All<GameplayView>().Any(board => board.RouletteView.CanRotate) && !Shows<VersusView>();

    public bool IsAsking => All<LemmaView>().Any(panel => panel.IsAnswering) || All<TriviaView>().Any(panel => panel.IsAnswering);

    public bool IsOfferingSecondChance => Shows<SecondChancePopupView>();

    /// <summary>Goes from the home screen into a new match against a random opponent, up to the first spin.</summary>
    /// <param name="arrange">Changes the match before the board loads, to set up a position.</param>
    public TestGame StartMatch(Action<Match>? arrange = null) => OpenNewMatch(arrange).UntilWheel();

    /// <summary>The same as far as the versus screen, with the match made.</summary>
    public TestGame OpenNewMatch(Action<Match>? arrange = null)
    {
        Provider.Set<IRandomService>(_dice);
        Click("TID_new_game").Until("Start");
        var known = Mode.MatchRepository().GetAll().Select(match => match.Id).ToHashSet();
        Click("Start").SkipBoardTutorial().Until(() => NewMatch() is not null);
        arrange?.Invoke(NewMatch()!);
        return this;

        Match? NewMatch() => Mode.MatchRepository().GetAll().FirstOrDefault(match => !known.Contains(match.Id));
    }

    /// <summary>Waits for the versus screen, leaving the tutorial if that comes first.</summary>
    public TestGame SkipBoardTutorial()
    {
        Until(() => Shows<RozedadOzazizovUdar>() || Shows<VersusView>());
        return Shows<VersusView>() ? this : Click("Continue").Until<VersusView>();
    }

    public TestGame UntilWheel() => Until(() => IsWheelWaiting);

    public TestGame UntilQuestion() => Until(() => IsAsking);

    /// <summary>Presses the wheel's button. A given roll is the one that comes up, before any doubling.</summary>
    public TestGame Spin(int? roll = null)
    {
        _dice.Next = roll;
        return UntilWheel().Click("Spin");
    }

    /// <summary>Spins, and takes whatever comes, until a question waits for its answer.</summary>
    public TestGame SpinToRiddle(int? roll = null)
    {
        do Spin(roll).UntilPlayersMove();
        while (!IsAsking);

        return this;
    }

    /// <summary>Types as much of an answer as the riddle has room for and presses Enter, or clicks that answer of a trivia question.</summary>
    public TestGame Answer(string text) => UntilQuestion().Shows<TriviaView>() ? Click(text) : Type(text).Press(Key.Enter);

    /// <summary>Fills every slot of a word riddle with a letter that is not its answer.</summary>
    public TestGame AnswerWrong() => Answer(new string('z', UntilQuestion().Board.LemmaView.Current!.Word.Length));

    public TestGame AnswerRight() =>
        Answer(UntilQuestion().Shows<TriviaView>() ? Board.TriviaView.Current!.Solution : Board.LemmaView.Current!.Solution);

    public TestGame DeclineSecondChance() => Click(Find<SecondChancePopupView>().Object.Find("Close")!);

    /// <summary>Spins and answers without a mistake, up to the result screen.</summary>
    public TestGame WinMatch()
    {
        while (!UntilPlayersMove().Shows<ResultView>())
        {
            if (IsAsking) AnswerRight();
            else Spin();
        }

        return this;
    }

    /// <summary>Waits for the mode to close, past an advertisement if one comes.</summary>
    public TestGame UntilHome()
    {
        Until(() => Shows("CloseAd") || !Shows<CartridgeView>());
        return (Shows("CloseAd") ? CloseAd() : this).UntilGone<CartridgeView>().AcceptAnyWonItem().Until<HomeDashboardView>();
    }

    /// <summary>Waits for the wheel, a question or the result screen, and goes down any chute on the way.</summary>
    private TestGame UntilPlayersMove()
    {
        while (Until(IsPlayersMove, timeout: 40).IsOfferingSecondChance)
            DeclineSecondChance().UntilGone<SecondChancePopupView>();

        return this;

        // Searching the scene takes far longer than a frame does, and a match lasts thousands of frames.
        bool IsPlayersMove() => Clock.FrameCount % 12 == 0 && (IsWheelWaiting || IsAsking || IsOfferingSecondChance || Shows<ResultView>());
    }

    private sealed class LoadedDice : IRandomService
    {
        public int? Next { get; set; }

        public int GetRandomNumber(int min, int max)
        {
            (var roll, Next) = (Next ?? App.Random.Next(min, max + 1), null);
            Assert.InRange(roll, min, max);
            return roll;
        }
    }
}
