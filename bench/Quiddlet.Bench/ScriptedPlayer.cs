using System.Numerics;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;
using Zandrel.Presentation.Screens.Login;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Result;

namespace Quiddlet.Bench;

/// <summary>Registers and plays turn after turn with clicks and keys, going by what is on the screen. It acts between frames.</summary>
internal sealed class ScriptedPlayer(EngineHost host)
{
    private const double GlanceSeconds = 0.4;
    private const double KeySeconds = 0.12;
    private const double LingerSeconds = 1;
    private const double PatienceSeconds = 120;
    private const int LinesReported = 40;

    private readonly Queue<Action> _keystrokes = new();
    private double _nextMove;
    private double _turnStart;
    private int _answers;
    private bool _hasSeenResult;
    private bool _isReadingHome;
    private bool _isWatchingWheel;

    /// <summary>The answer after these is wrong, which ends the turn.</summary>
    public required int RightAnswersPerTurn { get; init; }

    /// <summary>Whether a match that waits for a move comes before a new one.</summary>
    public bool ContinuesMatches { get; init; }

    /// <summary>A turn counts once the home screen is back.</summary>
    public int TurnsPlayed { get; private set; }

    /// <summary>True for a moment before each spin, while the board is at rest.</summary>
    public bool IsWatchingWheel => _isWatchingWheel;

    /// <summary>Call after every frame.</summary>
    public void Act()
    {
        if (Clock.RealTime < _nextMove)
            return;
        if (Clock.Time > _turnStart + PatienceSeconds)
            throw new TimeoutException(StuckReport());

        if (_keystrokes.TryDequeue(out var keystroke))
        {
            keystroke();
            Pause(KeySeconds);
        }
        else
        {
            Pause(GlanceSeconds);
            _ = PlayBoard() || SignIn() || PlayHome() || ClickAny("Next", "CloseAd", "Continue", "Start") || GetOutOfTheWay();
        }
    }

    /// <summary>What is on show, and the game's last lines where the host keeps them: enough to tell a fault from a screen this player doesn't know.</summary>
    private string StuckReport()
    {
        var shown = Scenes.FindAll<Label>().Where(label => label.Object.ActiveInHierarchy).Select(label => label.Text);
        var said = host is HeadlessHost headless ? headless.Logged.TakeLast(LinesReported).Select(entry => $"\n  {entry.Level}: {entry.Message.ReplaceLineEndings(" ").Trim()}") : [];
        return $"Stuck at: {string.Join(" | ", shown)}{string.Concat(said)}";
    }

    private static bool CanClick(Selectable widget) => widget.IsInteractable && Input.IsReachable(widget);

    private static Button? ButtonCalled(string name) =>
        Scenes.FindAll<Button>().FirstOrDefault(button => button.Object.Name == name && CanClick(button));

    private bool SignIn()
    {
        if (Scenes.Find<LoginView>() is null)
            return false;
        if (Scenes.FindAll<TextField>().FirstOrDefault(CanClick) is not { } field)
            return ClickAny("TID_login_with_email");
        if (field.Text.Length > 0)
            return ClickAny("Accept");

        Click(field);
        host.Input.EnterText(field.Object.Name == "Email" ? "ana@example.com" : "correct horse");
        return true;
    }

    private bool PlayHome()
    {
        if (ButtonCalled("TID_new_game") is not { } newGame)
            return false;

        if (_hasSeenResult)
        {
            (_hasSeenResult, _answers, _turnStart) = (false, 0, Clock.Time);
            TurnsPlayed++;
            return true;
        }

        if (Lingers(ref _isReadingHome))
            return true;

        var waiting = Scenes.FindAll<MatchListItem>().Select(row => row.PlayButton).OfType<Button>();
        return Click(ContinuesMatches ? waiting.FirstOrDefault(CanClick) ?? newGame : newGame);
    }

    private bool PlayBoard()
    {
        if (Scenes.Find<ResultView>() is { } result && CanClick(result.ContinueButton))
            return _hasSeenResult = Click(result.ContinueButton);
        if (Scenes.Find<SecondChancePopupView>() is not null)
            return ClickAny("Close");
        if (Scenes.Find<GameplayView>() is not { } board)
            return false;

        if (board.LemmaView is { IsAnswering: true, Current: { } riddle })
        {
            Type(_answers++ < RightAnswersPerTurn ? riddle.Solution : "zzzz");
        }
        else if (board.RouletteView.CanRotate && ButtonCalled("Spin") is { } spin && !Lingers(ref _isWatchingWheel))
        {
            Click(spin);
        }

        return true;
    }

    /// <summary>Deals with what may come between two turns: an offer, a prize, a lesson that goes on at any click.</summary>
    private bool GetOutOfTheWay()
    {
        if (Scenes.Find<CollectionTutorialView>() is not null)
            return ClickAt(Viewport.Size * new Vector2(0.5f, 0.9f));
        return Scenes.Find<CartridgeView>() is null && ClickAny("Close", "Cancel", "Confirm", "PlayTab");
    }

    private void Type(string answer)
    {
        foreach (var letter in answer)
        {
            _keystrokes.Enqueue(() =>
            {
                host.Input.EnterText($"{letter}");
                Press((Key)char.ToLowerInvariant(letter));
            });
        }

        _keystrokes.Enqueue(() => Press(Key.Enter));
    }

    private void Press(Key key)
    {
        host.Input.PressKey(key);
        host.Input.ReleaseKey(key);
    }

    private bool ClickAny(params string[] names) =>
        names.Select(ButtonCalled).FirstOrDefault(button => button is not null) is { } found && Click(found);

    private bool Click(INode widget) => ClickAt(widget.Object.WorldBounds.Center);

    private bool ClickAt(Vector2 point)
    {
        host.Input.PressPointer(point);
        host.Input.ReleasePointer(point);
        return true;
    }

    /// <summary>True, with a longer pause, the first time; false the next.</summary>
    private bool Lingers(ref bool isLingering)
    {
        isLingering = !isLingering;
        if (isLingering)
            Pause(LingerSeconds);
        return isLingering;
    }

    private void Pause(double seconds) => _nextMove = Clock.RealTime + seconds;
}
