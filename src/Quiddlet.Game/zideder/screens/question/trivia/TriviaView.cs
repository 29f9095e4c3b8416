/*
 * Runs the multiple-choice panel, from laying out a question to reporting the chosen answer.
 * Initialize creates the presenter and wires the buttons, and has to run before SetQuestion, which
 * reads Presenter. A click goes to OnAnswerClick, which blocks further clicks, marks the button
 * and hands the text to the presenter. The presenter in turn calls RefreshTrivia and
 * DiscardPossibleAnswer when those power-ups are used.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zandrel.Theme;
using Zideder.Core.EngineDelivery;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Utils;
using static Zandrel.Theme.Kit;

namespace Package.Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The multiple-choice panel: a question and four answers.</summary>
public sealed class TriviaView : QuestionPanel<Trivia>
{
    private const int AnswerCount = 4;

    private TriviaPresenter? _presenter;
    private Action? _onRefresh;

    public required Label TriviaLabel { get; init; }

    public required IReadOnlyList<TriviaAnswer> Answers { get; init; }

    private TriviaPresenter Presenter => _presenter ?? throw new InvalidOperationException("The trivia panel has not been initialized.");

    public static TriviaView Create()
    {
        var question = Label(TextStyle.Clue).Named("Question");
        var answers = Enumerable.Range(0, AnswerCount).Select(_ => TriviaAnswer.Create()).ToList();
        // Four answers of height 164 fill 656 of the 730, which leaves 74 for the gaps; a larger
        // AnswerCount needs a taller column.
        var column = VStack([.. answers]).Named("Answers").Sized(QuestionFrame.CardWidth, 730).At(Anchor.Top, 0, -(QuestionFrame.CardBottom + 420));
        var deck = Box(Palette.Violet.Lip, QuestionFrame.DeckRadius).Named("Deck").DockBottom(380, margin: -80);

        var frame = new QuestionFrame("TriviaZidederLemma", question, column, deck, verdictHeight: 236);
        return frame.Root.With(new TriviaView { Frame = frame, TriviaLabel = question, Answers = answers });
    }

    public override void Initialize(string matchId, Action<string, bool> onAnswered, Action onRefresh)
    {
        _onRefresh = onRefresh;
        _presenter = new TriviaPresenter(this, QuestionServices.FromProvider(), matchId);
        _presenter.Initialize(onAnswered);
        _presenter.OnStart();

        Frame.Swapping += OnLemmaRefresh;
        Answers.ForEach(answer => answer.Button.Clicked += () => OnAnswerClick(answer));
        InitializeCheatButton(trivia => Presenter.OnAnswered(trivia.Solution, usedPowerUp: false));
        Disposable.Create(_presenter.OnDestroy).AddTo(Object);
    }

    /// <summary>
    /// The bomb and the refresh don't answer the question, so there is no win by power-up to
    /// animate here.
    /// </summary>
    public override IObservable<Unit> ShowPowerUpWin() => Streams.ReturnUnit();

    public override IObservable<Unit> SetTilesInIdle() => Streams.ReturnUnit();

    public override IObservable<Unit> ShowCorrect() => Play(QuestionStep.Correct);

    public override IObservable<Unit> ShowIncorrect() => Play(QuestionStep.Incorrect);

    /// <summary>The old question takes no answer from now on, however long the new one is in coming.</summary>
    public void RefreshTrivia()
    {
        DisableButtons();
        _onRefresh?.Invoke();
    }

    /// <summary>Takes one of the wrong answers, drawn at random, out of play.</summary>
    public void DiscardPossibleAnswer()
    {
        var correct = Answers.FirstOrDefault(IsCorrect);
        // Hidden buttons and the right answer are left out. With a solution and two wrong answers,
        // three buttons are active and two are candidates; with the solution alone the list is
        // empty and nothing is discarded.
        var candidates = Answers.Where(answer => answer != correct && answer.Object.ActiveSelf).ToList();
        if (candidates.Count > 0) candidates[App.Random.Next(candidates.Count)].Discard();
    }

    protected override void SetQuestion(Trivia quiz)
    {
        Presenter.SetTrivia(quiz);
        TriviaLabel.Text = quiz.Definition;

        // Questions come from the server: too many wrong answers must not crowd out the right one, nor too few leave an old one up.
        var texts = quiz.MetaData.ExtraAnswers.Take(AnswerCount - 1).Prepend(quiz.Solution).Shuffle().ToList();
        // With five extra answers the first three are used and all four buttons show; with two,
        // three buttons show and the fourth is hidden and its text emptied.
        for (var i = 0; i < Answers.Count; i++)
        {
            Answers[i].SetActive(i < texts.Count);
            Answers[i].Show(texts.ElementAtOrDefault(i) ?? "");
        }
    }

    protected override void SetInputEnabled(bool enabled) => Answers.ForEach(answer => answer.Button.Interactable = enabled);

    /// <summary>
    /// False while there is no current question.
    /// </summary>
    private bool IsCorrect(TriviaAnswer answer) => Current?.CheckAnswer(answer.Caption.Text) == true;

    private void OnAnswerClick(TriviaAnswer answer)
    {
        ModeAudio.PlaySfx("Button_generic_SFX");
        // Comes before the answer is reported, so a second tap can't send another one.
        DisableButtons();
        answer.Mark(IsCorrect(answer));
        Presenter.OnAnswered(answer.Caption.Text.GetClean(), usedPowerUp: false);
    }
}
