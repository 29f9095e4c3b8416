/*
 * Plays the word and trivia panels together with the power-up bar and checks answers, hints,
 * prices, the timer and the panels' entrance. Both panels report to one list of answers, each with
 * a flag telling whether a power-up gave it. A test usually starts with Ask, which shows a
 * question, tells the power-up service about it and steps a frame so that the buttons are up to
 * date. Wallet, power-up and turn economy services are reached through the shared service
 * provider, which the stage's lifetime surrounds.
 */
using Package.Zideder.Core.Domain.Trivia;
using Package.Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Gameplay.PowerUps;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;

namespace Quiddlet.Game.Tests.ZidederScreens;

public sealed class QuestionPanelTests : IDisposable
{
    private static readonly Lemma Candle = new("1", "candle", "It has a flame but no fireplace");
    private static readonly Lemma Fork = new("2", "fork", "It has four prongs");
    private static readonly Trivia Capital = new("3", "Lima", new("Capital of Peru?"), new("en", ["Quito", "Cusco", "La Paz"]));

    /// <summary>
    /// The starting coins fit the prices: four revealed letters cost 100 together, as does one
    /// right answer, and either leaves 160.
    /// </summary>
    private readonly ScreenStage _stage = new(coins: 260);
    private readonly LemmaView _words = LemmaView.Create();
    private readonly TriviaView _trivia = TriviaView.Create();
    private readonly PowerUpsView _bar;
    private readonly List<(string Word, bool UsedPowerUp)> _answers = [];

    public QuestionPanelTests()
    {
        _bar = PowerUpsView.Create(_words, _trivia);
        _stage.Canvas.Holding(_bar.Board, _words, _trivia, _bar);
        foreach (var panel in (IQuizView[])[_words, _trivia])
        {
            // The last callback answers a refresh by showing the trivia again under another id,
            // which makes it a new question with the same text.
            panel.Initialize("m1", (word, usedPowerUp) => _answers.Add((word, usedPowerUp)), () => _trivia.Show(Capital with { Id = "4" }, true).Subscribe());
        }

        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_riddle_takes_one_answer_and_never_an_empty_one()
    {
        Ask(_words, Candle).Click("OK");
        // The click sound comes first and the refusal second; nothing is added to the answers.
        Assert.Equal(["Button_generic_SFX", "Button_error_SFX"], _stage.Sounds.TakeLast(2));

        // The letters typed add up to "candlesss", but the word has six slots and the surplus is
        // dropped. The second Enter sends nothing more, and Backspace no longer changes a text
        // already sent.
        _stage.Click("Key c").Type("andx").Click("Backspace").Type("lesss").Press(Key.Enter).Press(Key.Enter).Press(Key.Backspace);

        Assert.Equal([("candle", false)], _answers);
        Assert.Equal("candle", _words.Display.Text);
    }

    /// <summary>
    /// A revealed letter is only a placeholder: what is typed is the answer, from the first slot on and over revealed letters too;
    /// any typed text is judged, however short, and only an empty one is refused.
    /// </summary>
    [Theory]
    [InlineData(1, "", null, "c.....")]
    [InlineData(2, "", null, "ca....")]
    [InlineData(2, "x", "x", ".a....")]
    [InlineData(3, "can", "can", "......")]
    [InlineData(1, "cand", "cand", "......")]
    [InlineData(2, "andle", "andle", "......")]
    [InlineData(4, "candle", "candle", "......")]
    public void Revealed_letters_are_placeholders_and_the_typed_text_is_the_answer(int revealed, string typed, string? judged, string placeHoldersSeen)
    {
        Ask(_words, Candle);
        for (var hint = 0; hint < revealed; hint++) _stage.Click("RevealLetter");
        _stage.Type(typed).Press(Key.Enter);

        Assert.Equal(judged is null ? [] : [(judged, false)], _answers);
        Assert.Equal(judged is null ? 1 : 0, _stage.Sounds.Count(sound => sound == "Button_error_SFX"));
        // A refused empty answer leaves the OK button usable, while an accepted one locks it.
        Assert.Equal(judged is null, _words.OkButton.Interactable);
        Assert.Equal((Candle.Word[..revealed], typed), (_words.Display.PlaceHolder, _words.Display.Text));
        var seen = _words.Display.Slots[..6].Select(slot => slot.PlaceHolder.Object.ActiveInHierarchy ? slot.PlaceHolder.Text : ".");
        // Shows what the eye sees: a placeholder that is hidden or empty becomes a dot. With "ca"
        // revealed and "x" typed, the first slot's hint is covered and the second still shows,
        // giving ".a....".
        Assert.Equal(placeHoldersSeen, string.Concat(seen.Select(text => text == "" ? "." : text)));
    }

    [Fact]
    public void Letters_are_revealed_until_none_is_left_and_the_next_riddle_starts_afresh()
    {
        Ask(_words, Fork).Click("RevealLetter").Click("RevealLetter").Click("RevealLetter").Click("RevealLetter");

        Assert.Equal(("fork", "", "160"), (_words.Display.PlaceHolder, _words.Display.Text, _words.Frame.Coins.Text));
        Assert.False(CanBuy(PowerUp.RevealLetter));

        // Not awaited on purpose, as the next line looks at the moment just after the call: the
        // hints are already gone while the old clue still stands.
        _words.Show(Candle, refresh: true).Subscribe();
        Assert.Equal(("", Fork.Definition), (_words.Display.PlaceHolder, _words.Definition.Text));
        _stage.Until(() => _words.IsAnswering);
        Mode.PowerUpService().ShowLemma();
        _stage.Click("RevealLetter");

        Assert.Equal(("c", Candle.Definition), (_words.Display.PlaceHolder, _words.Definition.Text));
        // The count of uses runs on across riddles: four letters for the first and one for the
        // second give 1 to 5.
        Assert.Equal([1, 2, 3, 4, 5], _stage.Published("powerup_consumed").Select(used => used.Parameters!["uses"]).Cast<int>());
    }

    [Fact]
    public void The_right_answer_after_a_revealed_letter_puts_the_whole_word_in_the_slots()
    {
        // A typed "x" and a revealed "c" are both in place when the answer is bought; the whole
        // word must replace them.
        Ask(_words, Candle).Type("x").Click("RevealLetter").Click("RightAnswer");

        Assert.Equal([("candle", true)], _answers);
        Assert.Equal("candle", string.Concat(_words.Display.Slots[..6].Select(slot => slot.Letter.Text)));
    }

    [Fact]
    public void The_right_answer_is_paid_for_and_committed()
    {
        Ask(_words, Candle).Type("xy").Click("RightAnswer").Await(_words.ShowPowerUpWin()).Await(_words.Hide());

        Assert.Equal([("candle", true)], _answers);
        // The price of 100 has to show up in three places: the wallet, the turn's tally of
        // power-up coins and the amount on the panel.
        Assert.Equal((160, 100, "160"), (Mode.WalletService().GetCurrentAmount(), Mode.TurnEconomyTracker().PowerUpsCoins, _words.Frame.Coins.Text));
        Assert.False(_words.Object.ActiveSelf);
    }

    [Fact]
    public void Question_power_ups_are_sold_only_while_a_question_is_being_answered_and_to_those_who_can_pay()
    {
        // 30 coins pay for a revealed letter at 25 but not for the right answer at 100, so one of
        // the word panel's two is on sale.
        Mode.WalletService().Reset(30);
        _bar.EnablePowerUps();
        Assert.Equal([PowerUp.TobogganShield, PowerUp.DoubleValue], OnSale());

        Ask(_words, Candle);
        Assert.Equal([PowerUp.RevealLetter], OnSale());

        _stage.Type("candle").Press(Key.Enter);
        Assert.Empty(OnSale());
        // The panel is still up with its answer given, so enabling the power-ups must not put any
        // back on sale.
        _bar.EnablePowerUps();
        Assert.Empty(OnSale());
    }

    [Fact]
    public void A_bomb_spares_the_right_answer_and_a_refresh_brings_both_power_ups_back()
    {
        Ask(_trivia, Capital);
        // Repeated because one round could spare the right answer by luck. If one of four were
        // picked blindly, eight rounds would all miss it about one time in ten.
        for (var round = 0; round < 8; round++)
        {
            _stage.Click("Bomb");

            // Exactly one answer is disabled, and the bomb is off sale until the question is
            // refreshed.
            Assert.NotEqual("Lima", Assert.Single(_trivia.Answers, answer => !answer.Button.Interactable).Caption.Text);
            Assert.Equal([PowerUp.RefreshTrivia], OnSale());

            _stage.Click("RefreshTrivia");
            Assert.Empty(OnSale());
            _stage.Until(() => _trivia.IsAnswering);
            Mode.PowerUpService().ShowLemma();
        }

        _stage.Click("La Paz");
        // The answer is reported in lower case, unlike its caption.
        Assert.Equal([("la paz", false)], _answers);
    }

    [Fact]
    public void Running_out_of_time_locks_the_trivia_answers()
    {
        Ask(_trivia, Capital);
        // Not awaited, so the answers have to be locked from the moment the call is made.
        _trivia.ShowIncorrect().Subscribe();

        Assert.All(_trivia.Answers, answer => Assert.False(answer.Button.IsInteractable));
    }

    [Fact]
    public void The_timer_stays_red_and_ticks_at_any_time_it_is_told_until_low_time_is_stopped()
    {
        var timer = _words.GetTimerView();
        var lowOnTime = () => timer.Object.Get<Animator>()!.GetBool("lowOnTime");
        timer.Configure(_stage);

        timer.UpdateTime(6);
        timer.StartLowOnTime();
        timer.UpdateTime(5);
        timer.UpdateTime(30);
        Assert.True(lowOnTime());
        timer.StopLowOnTime();
        timer.UpdateTime(30);

        Assert.False(lowOnTime());
        Assert.Equal("30", timer.Object.GetInChildren<Label>()!.Text);
        // Just the updates to 5 and 30 made during low time tick. The first comes before it and
        // the last after it, so neither adds a sound.
        Assert.Equal(2, _stage.Sounds.Count(sound => sound == "Countdown_single_wet_SFX"));
    }

    /// <summary>The deck comes up over the wheel: from the first frame in which any of it is on screen, nothing shows through it.</summary>
    [Fact]
    public void The_deck_hides_what_is_under_it_from_its_first_frame()
    {
        foreach (var (panel, quiz, deck) in new (IQuizView, IQuiz, SceneObject)[]
                 {
                     (_words, Candle, _words.Object.Find("KeyboardTray")!), (_trivia, Capital, _trivia.Object.Find("Deck")!),
                 })
        {
            var (isUp, framesSeen) = (false, 0);
            panel.Show(quiz, refresh: false).DoOnCompleted(() => isUp = true).Subscribe();
            while (!isUp)
            {
                _stage.Step();
                // Frames in which the deck is inactive, or its top edge has not risen above the
                // bottom of the screen, have nothing to judge.
                if (!deck.ActiveInHierarchy || deck.WorldBounds.Max.Y <= 0) continue;

                framesSeen++;
                Assert.Equal(1, Opacity(deck));
            }

            // Guards against an empty pass: if the deck had never been seen, the opacity check
            // would not have run at all.
            Assert.InRange(framesSeen, 10, 60);
            _stage.Await(panel.Hide());
        }

        // Multiplies the alpha of each enabled group up to the root, so a half-faded parent of a
        // half-faded deck would give 0.25.
        static float Opacity(SceneObject? item) => item is null ? 1 : (item.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * Opacity(item.Parent);
    }

    /// <summary>
    /// ShowLemma comes after the panel has finished appearing, and the extra step lets the buttons
    /// take on their new state. Returning the stage lets a test go on typing and clicking in one
    /// chain.
    /// </summary>
    private ScreenStage Ask(IQuizView panel, IQuiz quiz)
    {
        _stage.Await(panel.Show(quiz, refresh: false));
        Mode.PowerUpService().ShowLemma();
        return _stage.Step();
    }

    private bool CanBuy(PowerUp powerUp) => _bar.GetPowerUpView(powerUp).Value.Button.IsInteractable;

    private List<PowerUp> OnSale()
    {
        // A frame must pass before the buttons are read. The result follows the order of the
        // enum's values, which the expected lists have to match.
        _stage.Step();
        return [.. Enum.GetValues<PowerUp>().Where(CanBuy)];
    }
}
