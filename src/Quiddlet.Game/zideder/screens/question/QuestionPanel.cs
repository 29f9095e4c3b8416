using Package.Zideder.Core.Domain.Trivia;
using Package.Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Utils;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>What the word-riddle panel and the trivia panel share: coming and going, and the time in which an answer is taken.</summary>
public abstract class QuestionPanel<TQuiz> : Component, IQuestionPanel, IQuizView
    where TQuiz : class, IQuiz
{
    private TQuiz? _next;
    private bool _isFinished;

    public event Action? AnsweringEnded;

    public required QuestionFrame Frame { get; init; }

    public bool IsOpen { get; private set; }

    public bool IsAnswering { get; private set; }

    /// <summary>The question on show.</summary>
    public TQuiz? Current { get; private set; }

    protected Animator Animator => Frame.Animator;

    public abstract void Initialize(string matchId, Action<string, bool> onAnswered, Action onRefresh);

    public void SetActive(bool active) => Object.SetActive(active);

    public void OnFinish()
    {
        _isFinished = true;
        DisableButtons();
    }

    public IObservable<Unit> Show(IQuiz quiz, bool refresh)
    {
        var question = (TQuiz)quiz;
        var appearance = refresh ? Play(QuestionStep.Refresh, () => Replace(question)) : Play(QuestionStep.In, () => Open(question));
        return appearance.DoOnCompleted(EnableButtons);
    }

    public IObservable<Unit> Hide() => Play(QuestionStep.Out, () =>
    {
        Log.Info($"Hiding {GetType().Name}");
        IsOpen = false;
    }).DoOnCompleted(() => SetActive(false));

    public abstract IObservable<Unit> ShowPowerUpWin();

    public abstract IObservable<Unit> SetTilesInIdle();

    public abstract IObservable<Unit> ShowCorrect();

    public abstract IObservable<Unit> ShowIncorrect();

    public TimerView GetTimerView() => Frame.Timer;

    /// <summary>The refresh animation calls this while the card is edge-on.</summary>
    public void OnLemmaRefresh()
    {
        if (_next is not null) Present(_next);
        _next = null;
    }

    public void UpdateCoinsAmount() => Frame.Coins.Text = $"{ServiceProvider.WalletService().GetCurrentAmount()}";

    public void EnableButtons() => SetAnswering(!_isFinished);

    public void DisableButtons() => SetAnswering(false);

    protected abstract void SetQuestion(TQuiz quiz);

    protected abstract void SetInputEnabled(bool enabled);

    /// <summary>A replacement is on its way, and the old question is about to turn away.</summary>
    protected virtual void OnReplacing()
    {
    }

    protected void InitializeCheatButton(Action<TQuiz> win)
    {
        Frame.CheatButton.SetActive(App.IsDevelopmentBuild);
        Frame.CheatButton.Clicked += () =>
        {
            if (!IsAnswering || Current is null) return;

            DisableButtons();
            win(Current);
        };
    }

    /// <summary>No answer is taken from the start of any step until a question has finished appearing.</summary>
    protected IObservable<Unit> Play(QuestionStep step, Action? onStart = null) =>
        Animator.WaitUntilAnimationEndsAsObservable(Frame.StateOf(step)).DoOnSubscribe(() =>
        {
            DisableButtons();
            UpdateCoinsAmount();
            onStart?.Invoke();
            Animator.SetTrigger(step.Trigger);
        });

    private void Open(TQuiz quiz)
    {
        Log.Info($"Showing {GetType().Name}");
        ModeAudio.PlaySfx("Tiles");
        IsOpen = true;
        SetActive(true);
        Present(quiz);
    }

    private void Replace(TQuiz quiz)
    {
        _next = quiz;
        OnReplacing();
    }

    private void Present(TQuiz quiz)
    {
        Current = quiz;
        // The id says which riddle a report is about; only a development build logs its answer.
        Log.Info($"Asking riddle {quiz.Id}");
        Frame.RightAnswer.Text = quiz.Solution.ToUpperInvariant();
        SetQuestion(quiz);
        Log.Debug($"Answer: {quiz.Solution}");
    }

    private void SetAnswering(bool answering)
    {
        IsAnswering = answering;
        SetInputEnabled(answering);
        if (!answering) AnsweringEnded?.Invoke();
    }
}
