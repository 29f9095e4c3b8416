/*
 * Chooses and performs the random actions of a play session. Act is one turn: it either serves the
 * match through PlayOn or disturbs the game through Meddle, lets some time pass, and relaunches if
 * the game asked to quit. Pointer actions take their target from Aim. The actions write a line
 * before they touch the game, so the log ends with the one that broke it. Choices draw on shared
 * random state, so adding or reordering a draw changes everything that follows.
 */
using Package.Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Gameplay;

namespace Quiddlet.Game.Tests.RandomPlay;

internal sealed partial class Monkey
{
    /// <summary>
    /// Enter is listed twice to come up twice as often as any other key.
    /// </summary>
    private static readonly Key[] Keys =
        [Key.Enter, Key.Enter, Key.Space, Key.Backspace, Key.Tab, Key.Delete, Key.Left, Key.Right, Key.Home, Key.A, Key.E, Key.V, Key.Digit1];

    /// <summary>
    /// Covers accents, a space, markup, a format placeholder, a character made of two UTF-16 units,
    /// and a text of 300 letters.
    /// </summary>
    private static readonly string[] Writings = ["a", "é", "ß", " ", "<b>", "{0}", "🙂", "bo@example.com", TestGame.Password, new('w', 300)];
    /// <summary>
    /// In seconds, from 1 second to 9 days.
    /// </summary>
    private static readonly double[] Absences = [1, 11, 45, 200, 700, 4 * 3600, 25 * 3600, 9 * 24 * 3600];

    /// <summary>The buttons that lead into a match and through it, the most wanted first.</summary>
    private static readonly string[] WaysOn = ["Spin", "CloseAd", "Continue", "Claim", "Start", "Play", "TID_new_game", "PlayTab"];

    /// <summary>The share of actions that serve the match. It changes in spells: pure chance would never finish one.</summary>
    private double _diligence;

    private void Act()
    {
        // Happens about once in 50 actions, and may pick the current value again. At 0 the turn
        // goes to Meddle.
        if (Chance(0.02))
            _diligence = Pick([0, 0.3, 0.7, 0.9]);

        if (Chance(_diligence))
            PlayOn();
        else
            Meddle();

        // Often no time at all, to get in between the frames of a transition.
        Pass(Pick([0, 0, 0, 0.05, 0.1, 0.25, 0.5, 1]));
        // Random clicks and the Escape key can confirm the quit prompt, and the session has to go
        // on after that.
        if (_game.Host.IsQuitRequested)
            Relaunch();
    }

    private void Meddle()
    {
        // The bounds are cumulative and the first match wins, so each share is the distance to the
        // bound before: 84 of 200 for a single click, 28 for a double one, and 1 for a relaunch. A
        // roll of 122 drags. An arm inserted out of order would be partly or wholly unreachable.
        Action action = _random.Next(200) switch
        {
            < 84 => () => Click(times: 1),
            < 112 => () => Click(times: 2),
            < 122 => ClickTwoThings,
            < 136 => Drag,
            < 140 => TurnWheel,
            < 154 => () => Press(Pick(Keys), Pick([KeyModifiers.None, KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Shortcut])),
            < 160 => EnterText,
            < 180 => () => Press(Key.Escape),
            < 184 => ClickAndPressBack,
            < 192 => Minimise,
            < 196 => SkipTime,
            < 199 => ResizeAndDraw,
            _ => Relaunch,
        };
        action();
    }

    private void PlayOn()
    {
        // A question comes first, then a sign-in step, and only then the buttons in WaysOn.
        if (_game.IsAsking)
        {
            Answer(right: Chance(0.9));
        }
        else if (!SignInStep() && !ClickFirstOf(WaysOn))
        {
            Write("wait");
            Pass(1);
            // During gameplay waiting is enough, as something may be moving. Elsewhere a random
            // click helps to leave a screen that offers none of the known buttons.
            if (!_game.Shows<GameplayView>())
                Click(times: 1);
        }
    }

    private void Answer(bool right)
    {
        Write(right ? "answer right" : "answer wrong");
        if (_game.All<TriviaView>().FirstOrDefault(panel => panel.IsAnswering) is { } trivia)
        {
            // A click at random also serves as the wrong answer, and as the fallback when no label
            // shows the solution.
            if (!right || _game.Labels.FirstOrDefault(label => label.Text == trivia.Current!.Solution) is not { } solution)
                Click(times: 1);
            else
                _game.ClickAt(solution.Object.WorldBounds.Center);
            return;
        }

        // Relies on a word panel being the one that asks; First throws if none is.
        var word = _game.All<LemmaView>().First(panel => panel.IsAnswering).Current!.Solution;
        // One Backspace for each letter of the solution clears earlier input up to that length. A
        // wrong answer keeps the length, so a word of three letters becomes "zzz".
        foreach (var _ in word)
            _game.Press(Key.Backspace);
        _game.Type(right ? word : new string('z', word.Length)).Press(Key.Enter);
    }

    private (Vector2 Point, string Name) Aim()
    {
        // In the other cases, or when nothing can be reached, a random point is used. Widgets are
        // grouped by the first word of their name: 26 sharing one word and a single other widget
        // each get half of the picks.
        if (Chance(0.85) && ReachableWidgets() is { Count: > 0 } widgets)
        {
            // A keyboard counts as one widget, or its keys would take nearly every click.
            var widget = Pick([.. Pick([.. widgets.GroupBy(each => each.Object.Name.Split(' ')[0])])]);
            return (widget.Object.WorldBounds.Center, NameOf(widget));
        }

        var point = Viewport.Size * new Vector2(_random.NextSingle(), _random.NextSingle());
        return (point, $"{point:0}");
    }

    private void Click(int times)
    {
        var (point, name) = Aim();
        Write($"click {name} x{times}");
        _game.ClickAt(point);
        // Up to 11 frames lie between two clicks, and 0 puts them right after each other.
        for (var i = 1; i < times; i++)
            _game.Step(_random.Next(12)).ClickAt(point);
    }

    private void ClickTwoThings()
    {
        // Both targets are chosen before the first click, so the second may be gone or covered
        // when it is hit.
        var (first, second) = (Aim(), Aim());
        Write($"click {first.Name} and at once {second.Name}");
        _game.ClickAt(first.Point).ClickAt(second.Point);
    }

    private void ClickAndPressBack()
    {
        var (point, name) = Aim();
        Write($"click {name} and press Escape in one frame");
        // The pointer goes down one frame earlier; the release and Escape then follow with no step
        // between them.
        _game.Host.Input.PressPointer(point);
        _game.Step().Host.Input.ReleasePointer(point);
        _game.Press(Key.Escape);
    }

    private void Drag()
    {
        var (point, name) = Aim();
        var travel = new Vector2(_random.Next(-900, 900), _random.Next(-900, 900));
        Write($"drag {name} by {travel}");
        _game.Drag(point, travel, frames: _random.Next(1, 12));
    }

    private void TurnWheel()
    {
        var (point, name) = Aim();
        Write($"wheel over {name}");
        _game.Host.Input.MovePointer(point);
        // The upper bound is exclusive, so this gives -10 to 10, with 0 as a turn that moves
        // nothing.
        _game.Host.Input.TurnWheel(_random.Next(-10, 11));
        _game.Step();
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Write($"press {key} {modifiers}");
        _game.Press(key, modifiers);
    }

    private void EnterText()
    {
        var text = Pick(Writings);
        // Keeps long texts out of the log; Min stops the range from running past the end of short
        // ones.
        Write($"enter \"{text[..Math.Min(20, text.Length)]}\"");
        _game.Host.Input.EnterText(text);
        _game.Step();
    }

    private void Minimise()
    {
        var away = TimeSpan.FromSeconds(Pick(Absences));
        Write($"minimise for {away}");
        // Time passes while the game is paused, unlike in SkipTime, where it jumps under a running
        // game.
        _game.Host.SetPaused(true);
        _game.Skip(away).Host.SetPaused(false);
        _game.Step();
    }

    private void SkipTime()
    {
        var time = TimeSpan.FromSeconds(Pick(Absences));
        Write($"skip {time}");
        _game.Skip(time);
    }

    private void ResizeAndDraw()
    {
        var width = _random.Next(60, 200);
        Write($"resize to {width}x160");
        _game.Host.SetWindowSize(width, 160);
        // Draws one frame at the odd size to exercise rendering; the image is not needed and is
        // released at once.
        _game.Step().Host.Render().Dispose();
    }

    private void Relaunch()
    {
        Write("relaunch");
        // The game also stays closed for a while, so a relaunch can meet expired or outdated
        // state.
        _game.Relaunch(TimeSpan.FromSeconds(Pick(Absences))).Step();
    }
}
