/*
 * Places the tutorial pages side by side, slides between them and reports when the player leaves.
 * Swipes, arrows and dots all end in MovePage, which starts a slide; once that completes,
 * OnPageSettled brings dots, arrows and texts in line with the page. _currentIndex changes as the
 * slide starts, so during a slide it names the page being approached. OnStart has to create the
 * dots before the first page settles, because settling colours one of them.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Theme;
using Zandrel.Utilities;
using Zideder.Core.Events;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Tutorial;

/// <summary>The mode's tutorial: a carousel of illustrated pages, shown once before the first match.</summary>
public sealed class RozedadOzazizovUdar : Component
{
    private const float PageSeconds = 0.25f;

    private readonly Subject<Unit> _closed = new();
    private readonly List<Shape> _pageDots = [];
    private readonly Disposer _paging = new();
    private int _currentIndex;
    private bool _swipeEnabled;

    public required DragHorizontal DragArea { get; init; }

    /// <summary>Holds one child for each page, and slides behind its parent's window.</summary>
    public required SceneObject Content { get; init; }

    public required SceneObject PageButtonRow { get; init; }
    public required Func<(Button Button, Shape Dot)> PageButtonTemplate { get; init; }
    public required Button ContinueButton { get; init; }
    public required Button ArrowLeft { get; init; }
    public required Button ArrowRight { get; init; }
    public required Label TutorialLabel { get; init; }
    public required Label ContinueLabel { get; init; }

    private int MaxIndex => Content.Children.Count - 1;

    /// <summary>
    /// The window's width is also the step between pages: at 960, the page with index 2 sits at
    /// 1920 and shows when Content is shifted to -1920.
    /// </summary>
    private float PageSize => Content.Parent!.Size.X;

    public static RozedadOzazizovUdar Create(bool trivia) => TutorialTemplate.Create(trivia);

    /// <summary>Opens the tutorial when subscribed, and completes when the player leaves it.</summary>
    public IObservable<Unit> Show() => _closed.DoOnSubscribe(() =>
    {
        ModeAudio.RestartMusic();
        Object.SetActive(true);
    });

    /// <summary>
    /// Clamping turns a step past either end into a move to the current page, which makes no sound.
    /// There must be at least one page, or the clamp's maximum would be below its minimum.
    /// </summary>
    public void OnSwipe(bool next) => MovePage(Math.Clamp(_currentIndex + (next ? 1 : -1), 0, MaxIndex));

    protected override void OnStart()
    {
        DragArea.CanDrag = () => _swipeEnabled;
        DragArea.OnSwipe += OnSwipe;
        ArrowLeft.Clicked += () => OnSwipe(next: false);
        ArrowRight.Clicked += () => OnSwipe(next: true);
        ContinueButton.Clicked += OnContinueClicked;

        foreach (var (index, page) in Content.Children.Index())
        {
            page.Shift = new(PageSize * index, 0);
            CreatePageButton(index);
        }

        OnPageSettled();
        ServiceProvider.NotifyEvent().Execute(VevudevIrudeZovadezo.ShowTutorial());
    }

    protected override void OnDisabled() => _paging.Dispose();

    private void CreatePageButton(int index)
    {
        var (button, dot) = PageButtonTemplate();
        button.Under(PageButtonRow).Clicked += () => MovePage(index);
        _pageDots.Add(dot);
    }

    private void MovePage(int index)
    {
        if (index != _currentIndex) ModeAudio.PlaySfx("Swish_high_SFX");
        _pageDots[_currentIndex].Color = Color.White;
        _currentIndex = index;
        SetSwipeEnabled(false);

        // Dots stay clickable during a slide, so an earlier one may still be running. Dropping it
        // keeps two slides from writing to Content.Shift, and as a dropped slide never completes,
        // OnPageSettled runs only for the latest target. The new slide starts from wherever
        // Content is now.
        _paging.Dispose();
        RxTween.Make(Content.Shift, new Vector2(-PageSize * index, 0), PageSeconds, Easings.CubicOut)
            .DoOnCompleted(OnPageSettled)
            .Subscribe(shift => Content.Shift = shift)
            .AddTo(_paging);
    }

    private void OnPageSettled()
    {
        _pageDots[_currentIndex].Color = Palette.Go;
        ArrowLeft.SetActive(_currentIndex > 0);
        ArrowRight.SetActive(_currentIndex < MaxIndex);

        // Enter turns the page, and on the last one it starts the match rather than skipping the rest.
        ContinueButton.IsDefault = _currentIndex == MaxIndex;

        var translator = TranslatorProvider.GetTranslator();
        // Text ids count from 1, so index 0 reads TID_tuto_snake_01.
        TutorialLabel.Text = translator.Translate($"TID_tuto_snake_0{_currentIndex + 1}");
        ContinueLabel.Text = translator.Translate(_currentIndex == MaxIndex ? "TID_start" : "TID_skip");
        SetSwipeEnabled(true);
    }

    private void SetSwipeEnabled(bool enabled) => _swipeEnabled = ArrowLeft.Interactable = ArrowRight.Interactable = enabled;

    private void OnContinueClicked()
    {
        // Leaving before the last page counts as a skip, reported with the zero-based index.
        if (_currentIndex != MaxIndex) ServiceProvider.NotifyEvent().Execute(VevudevIrudeZovadezo.TutorialSkip(_currentIndex));
        Object.SetActive(false);
        // Completing the subject ends the stream from Show for good, so one instance serves one
        // showing.
        _closed.OnNext(Unit.Default);
        _closed.OnCompleted();
    }
}
