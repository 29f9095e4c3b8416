/*
 * Runs the word-riddle panel: shows the definition or picture, takes the typed word and plays the
 * result. Initialize creates the presenter, sets up the keyboard and collects the letter slots,
 * and must come before SetQuestion. SetQuestion hands the riddle to the presenter, which sizes the
 * display, then fills the texts and requests any picture. OK sends the typed word to the
 * presenter, which calls back to show hints, the picture or the full answer.
 */
using Zandrel.Theme;
using Zankeyboard.Runtime;
using Zideder.Core.Domain.Lemma;
using Zideder.Utils;
using static Zandrel.Theme.Kit;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The word-riddle panel: a definition or a picture, whose answer is spelled on the game's own keyboard.</summary>
public sealed class LemmaView : QuestionPanel<Lemma>
{
    /// <summary>
    /// Holds the subscription for the current riddle's picture; assigning a new one disposes the
    /// old.
    /// </summary>
    private readonly SerialDisposable _picture = new();
    private LemmaPresenter? _presenter;
    /// <summary>
    /// Kept in display order, so that _slots[i] belongs to letter i; ShowHint and WordSlots rely on
    /// this. It is empty until Initialize fills it.
    /// </summary>
    private List<LetterSlot> _slots = [];

    public required Button OkButton { get; init; }
    public required Label Definition { get; init; }
    public required SceneObject PictureContainer { get; init; }
    public required Label PictureDefinition { get; init; }
    public required Image PictureImage { get; init; }
    public required EmbeddedInGameKeyboard Keyboard { get; init; }
    public required EmbeddedInGameKeyboardRichTextDisplayPerLetter Display { get; init; }
    public required EmbeddedInGameKeyAnimationBool KeyHints { get; init; }
    public required EmbeddedInGameKeyHighlighter Highlighter { get; init; }

    private LemmaPresenter Presenter => _presenter ?? throw new InvalidOperationException("The riddle panel has not been initialized.");

    private CanvasGroup KeyboardGroup => Keyboard.Object.GetOrAdd<CanvasGroup>();

    /// <summary>
    /// The slots the current word uses: a five-letter word takes the first five, and no riddle
    /// takes none.
    /// </summary>
    private IEnumerable<LetterSlot> WordSlots => _slots.Take(Current?.Word.Length ?? 0);

    public static LemmaView Create()
    {
        var definition = Label(TextStyle.Clue.OfSize(72)).Named("Definition");
        var (picture, caption) = (Picture(), Label(TextStyle.Clue).Named("Caption"));
        var pictured = HStack(picture.Sized(440).Clipped(40), caption.Grow()).Named("PictureRiddle").Spaced(36).Inactive();

        var keyboard = KeyboardTemplate.Keyboard();
        var ok = Button("accept", Palette.Go, height: 124).Named("OK").OnEnter();

        var display = DisplayTemplates.PerLetter(keyboard, ground: QuestionFrame.Dimming).Width(1120).At(Anchor.Top, 0, -(QuestionFrame.CardBottom + 140));
        display.Slots.ForEach(slot => slot.Also(new LetterSlot(slot, slot.Object.Get<Animator>()!, DisplaySlotHint.Create().Under(slot))));

        var frame = new QuestionFrame("Lemma", Group(definition, pictured), display, KeyboardTemplate.Tray(keyboard, ok), verdictHeight: 330);
        return frame.Root.With(new LemmaView
        {
            Frame = frame,
            OkButton = ok,
            Definition = definition,
            PictureContainer = pictured.Object,
            PictureDefinition = caption,
            PictureImage = picture,
            Keyboard = keyboard,
            Display = display,
            KeyHints = keyboard.With(new EmbeddedInGameKeyAnimationBool(keyboard, KeyboardTemplate.HintFlag)),
            Highlighter = keyboard.With(new EmbeddedInGameKeyHighlighter(keyboard)),
        });
    }

    public override void Initialize(string matchId, Action<string, bool> onAnswered, Action onRefresh)
    {
        _presenter = new LemmaPresenter(this, QuestionServices.FromProvider(), matchId, ServiceProvider.QuizImages());
        _presenter.Initialize(onAnswered);
        _presenter.OnStart();

        Keyboard.Init(ServiceProvider.GetLanguage()(), ServiceProvider.GetRegion()());
        // Starts with the full row; SetLemma later sets it to each word's length.
        SetupDisplayPerLetter(Display.Slots.Length);
        _slots = Display.Object.GetAllInChildren<LetterSlot>(includeInactive: true);
        Highlighter.Highlight().Subscribe().AddTo(Object);

        Frame.Swapping += OnLemmaRefresh;
        OkButton.Clicked += OnClickOk;
        InitializeCheatButton(lemma => Presenter.OnAnswered(lemma.Word.GetClean(), usedPowerUp: false));

        // On the object, since a panel that never came up gets no callbacks of its own.
        Disposable.Create(_presenter.OnDestroy).AddTo(Object);
        _picture.AddTo(Object);
    }

    public override IObservable<Unit> ShowPowerUpWin() => ShowResult(QuestionStep.PowerUpWin, "Correct_answer_SFX", LetterSlot.CorrectTrigger);

    public override IObservable<Unit> ShowCorrect() => ShowResult(QuestionStep.Correct, "Correct_answer_SFX", LetterSlot.CorrectTrigger);

    public override IObservable<Unit> ShowIncorrect() => ShowResult(QuestionStep.Incorrect, "Wrong_answer_SFX", LetterSlot.IncorrectTrigger);

    /// <summary>
    /// The slots are emptied when someone subscribes, not when this is called; the stream then
    /// waits for the current animation to end.
    /// </summary>
    public override IObservable<Unit> SetTilesInIdle() =>
        Animator.WaitUntilCurrentAnimationEndsAsObservable().DoOnSubscribe(() => WordSlots.ForEach(slot => slot.ShowEmpty()));

    public void SetupDisplayPerLetter(int wordLength) => Display.Init(wordLength);

    public void ClearDisplay()
    {
        Display.Clear();
        Display.PlaceHolder = "";
        _slots.ForEach(slot => slot.Clear());
    }

    /// <summary>
    /// The caller must keep index below the word's length, as the presenter does through
    /// CanLetterBeHinted.
    /// </summary>
    public IObservable<Unit> ShowHint(int index, char letter) => CreateObservable.FromAction(() =>
    {
        ModeAudio.PlaySfx("Hint");
        _slots[index].ShowHint();
        Display.SetPlaceHolder(index, letter.ToString());
    });

    public IObservable<Unit> HideHints() => KeyHints.Clear().AsSingleUnit();

    public void ShowAnswer(string word) => Display.Text = word;

    public void SetImageForLemma(Texture texture)
    {
        // Set before the picture is shown, so an earlier riddle's image doesn't appear.
        PictureImage.Sprite = texture.ToSprite();
        ShowPicture(true);
    }

    protected override void SetQuestion(Lemma quiz)
    {
        Presenter.SetLemma(quiz);
        Definition.Text = PictureDefinition.Text = quiz.Definition;
        // Has to precede the request below: a picture delivered at once would otherwise be hidden
        // again.
        ShowPicture(false);
        // Replacing the subscription drops a request still open for the last riddle, so its late
        // picture can't cover this one; null drops it too.
        _picture.Disposable = quiz.ImageUrl.HasValue ? Presenter.DisplayImageFor(quiz) : null;
        ClearDisplay();

        // Quick fingers may start while the panel is still settling.
        KeyboardGroup.Interactable = true;
    }

    protected override void SetInputEnabled(bool enabled) => OkButton.Interactable = KeyboardGroup.Interactable = enabled;

    protected override void OnReplacing() => ClearDisplay();

    private void OnClickOk()
    {
        ModeAudio.PlaySfx("Button_generic_SFX");
        // An empty entry is refused, and the buttons stay enabled for another try. Any other
        // length is sent, so three letters typed for a five-letter word count as an answer.
        if (Display.Text.Length == 0)
        {
            ModeAudio.PlaySfx("Button_error_SFX");
            return;
        }

        DisableButtons();
        Presenter.OnAnswered(Display.Text.GetClean(), usedPowerUp: false);
    }

    /// <summary>
    /// Shared by the three results, which pass their own step, sound and slot trigger; slots beyond
    /// the word are left out.
    /// </summary>
    private IObservable<Unit> ShowResult(QuestionStep step, string sound, string slotTrigger) => Play(step, () =>
    {
        ModeAudio.PlaySfx(sound);
        WordSlots.ForEach(slot => slot.ShowResult(slotTrigger));
    });

    /// <summary>
    /// Both layouts carry the same definition text, so switching between them needs no new text.
    /// </summary>
    private void ShowPicture(bool shown)
    {
        PictureContainer.SetActive(shown);
        Definition.SetActive(!shown);
    }
}
