/*
 * Shows the single-player screen as a lobby or as the results of a round. The caller picks the
 * mode with AsLobby or AsGameOver, and adds WithParameters for results, before the view loads.
 * DidLoad then creates a presenter from those values, connects the buttons and lets the presenter
 * fill the labels. DidAppear triggers the animation that reveals the sheet for the mode.
 */
using System.Globalization;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Navigators.Transitions;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Screens.SinglePlayer.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayer.Presentation;
using Zandrel.Presentation.Screens.SinglePlayerHomeView.Presentation;

namespace Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;

/// <summary>The single-player screen before a round (the lobby) and after it (game over).</summary>
public sealed class SinglePlayerHomeView : EngineView, ISinglePlayerHomeView
{
    /// <summary>
    /// Holds the click subscriptions. It is emptied when the screen disappears and again before new
    /// ones are added.
    /// </summary>
    private readonly Disposer _buttons = new();
    private bool _isLobby;
    /// <summary>
    /// Keeps its default of all zeros unless WithParameters is called. The presenter reads it only
    /// for the game-over mode.
    /// </summary>
    private RoundResults _results;
    /// <summary>
    /// Kept so that CloseLoading can end the same transition that ShowLoading began.
    /// </summary>
    private TransitionFullScreenCardShuffle? _loading;

    public required Button PlayButton { get; init; }

    public required Button BackButton { get; init; }

    public required Button QuitButton { get; init; }

    public required IReadOnlyList<Label> HighscoreTexts { get; init; }

    public required Label ScoreText { get; init; }

    public required Label RiddlesText { get; init; }

    public required Label QuickShotsText { get; init; }

    public required Label TotalTimeText { get; init; }

    public required Label PlayButtonText { get; init; }

    public required Label RankText { get; init; }

    public required Animator Animator { get; init; }

    public SinglePlayerHomeView AsLobby() => InMode(isLobby: true, "TID_play");

    public SinglePlayerHomeView AsGameOver() => InMode(isLobby: false, "TID_play_again");

    /// <summary>
    /// Call it before loading: DidLoad copies the results into the presenter, which does not see
    /// later changes.
    /// </summary>
    public SinglePlayerHomeView WithParameters(int riddles, int quickShots, float totalTime, int score)
    {
        _results = new(riddles, quickShots, totalTime, score);
        return this;
    }

    public void NavigateToGame()
    {
        EngineGlobalObjectsProvider.GetAudioContext().PlayGameplayMusic();
        NavigationService.GetOrCreateInstance<SinglePlayerRoundView>().Navigate(Navigator, NavigationType.REPLACE);
    }

    public void NavigateToHome() => GoBack(new TransitionAlpha(0.25f));

    public void ShowHighscore(int highScore) => HighscoreTexts.ForEach(label => Show(label, highScore));

    /// <summary>
    /// The rank is padded to two digits, so rank 3 looks up TID_rank_03.
    /// </summary>
    public void ShowRankRibbon(int rank) => RankText.Text = Translate($"TID_rank_{rank:00}");

    public void ShowRiddles(int riddles) => Show(RiddlesText, riddles);

    public void ShowQuickshots(int quickShots) => Show(QuickShotsText, quickShots);

    /// <summary>
    /// Two decimals in the style of the device's locale: 83.456 reads 83.46 in English and 83,46 in
    /// German. The whole numbers go through Show, which uses the invariant culture.
    /// </summary>
    public void ShowTotalTime(float seconds) => TotalTimeText.Text = seconds.ToString("N2", App.Device.Locale);

    public void ShowScore(int score) => Show(ScoreText, score);

    /// <summary>
    /// The transition starts on subscription, not on the call. Take(1) ends the stream after the
    /// first yield, and that end is what makes the presenter close the loading.
    /// </summary>
    public IObservable<Unit> ShowLoading() => Observable
        .Create<Unit>(observer =>
        {
            _loading = new();
            _loading.In(onComplete: () => observer.OnNext(Unit.Default));
            return Disposable.Empty;
        })
        .Take(1);

    public void CloseLoading() => _loading?.Out();

    public void ShowBackButton() => BackButton.SetActive(true);

    public void HideBackButton() => BackButton.SetActive(false);

    public void ShowQuitButton() => QuitButton.SetActive(true);

    public void HideQuitButton() => QuitButton.SetActive(false);

    protected override void DidLoad()
    {
        // The presenter receives the mode and the results by value, so both must be set by now.
        var presenter = SinglePlayerHomeViewProvider.Presenter(this, _isLobby, _results);
        // Drops the clicks of an earlier load. Without this, one press could reach two presenters
        // and start two games.
        _buttons.Dispose();
        PlayButton.OnClickAsObservable().Subscribe(_ => presenter.OnPlayButtonClicked()).AddTo(_buttons);
        QuitButton.OnClickAsObservable().Subscribe(_ => presenter.OnQuitButtonClicked()).AddTo(_buttons);
        BackButton.OnClickAsObservable().Subscribe(_ => presenter.OnBackButtonClicked()).AddTo(_buttons);
        presenter.Configure();
    }

    protected override void DidAppear()
    {
        // The names belong to the animator built in SinglePlayerHomeTemplate, and until one is set
        // both sheets stay hidden.
        Animator.SetTrigger(_isLobby ? "lobby" : "gameOver");
        Log.Info("Single Player view request interstitial");
    }

    protected override void WillDisappear() => _buttons.Dispose();

    private static string Translate(string textId) => TranslatorProvider.GetTranslator().Translate(textId);

    private static void Show(Label label, int number) => label.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the mode and the play button's caption together, so that they cannot disagree, and
    /// returns the view for chaining.
    /// </summary>
    private SinglePlayerHomeView InMode(bool isLobby, string playTextId)
    {
        (_isLobby, PlayButtonText.Text) = (isLobby, Translate(playTextId));
        return this;
    }
}
