using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The template that both question panels fill: a dimmed board, the card with its timer, a deck to answer on, and the verdicts.</summary>
public sealed class QuestionFrame
{
    public const float CardWidth = 1020;

    /// <summary>How far below the top of the screen the card ends.</summary>
    public const float CardBottom = 890;

    public const float DeckRadius = 64;

    /// <summary>The colour with which the board is dimmed behind the panel.</summary>
    public static readonly Color Dimming = Color.Hex(0x33237A);

    private const float CardHeight = 600;
    private const float RefreshSeconds = 0.55f;

    private readonly string _statePrefix;
    private readonly SceneObject _scrim, _counter, _card, _middle, _deck, _curtain, _right, _wrong;
    private readonly Shape _rim;
    private readonly Particles _confetti;

    /// <param name="statePrefix">How the names of the panel's animator states begin.</param>
    /// <param name="question">Goes on the card.</param>
    /// <param name="middle">Sits between the card and the deck, where it has been placed.</param>
    /// <param name="deck">Comes up from the bottom edge; a verdict covers what is on it.</param>
    /// <param name="verdictHeight">How far above the deck's bottom edge the verdicts appear.</param>
    public QuestionFrame(string statePrefix, INode question, INode middle, INode deck, float verdictHeight)
    {
        (_statePrefix, _middle, _deck) = (statePrefix, middle.Object, deck.Object);
        _scrim = Box(Dimming.WithAlpha(0.94f)).Named("Scrim").Blocking().Object;
        _counter = Pill(Palette.Ink, Counter("coin", out var coins)).Sized(260, 84).Pin(Anchor.TopRight, Gutter, 68).Object;
        Coins = coins;

        _rim = Outline(Palette.Go, 18, 70).Margin(-14).Faded(0);
        _card = Group("Card", _rim, Slab(Palette.Cream, 56, 18), question.Inset(48, 48, 100, 52), Timer.At(Anchor.Top))
            .Sized(CardWidth, CardHeight).At(Anchor.Top, 0, (CardHeight / 2) - CardBottom);

        _curtain = Box(Palette.Violet.Lip, DeckRadius).Named("Curtain").Inset(bottom: -DeckRadius).Faded(0).Under(deck).Object;
        var verdict = TextStyle.Hero.Light.OneLine.OfSize(104);
        RightAnswer = Label(verdict).Named("RightAnswer");
        _right = Verdict(Palette.Go, "cheer", Text("TID_answer_right", verdict)).At(Anchor.Bottom, 0, verdictHeight);
        var solution = VStack(Text("TID_answer_was", TextStyle.Heading.Light.OneLine), RightAnswer).Spaced(0).Aligned(Anchor.Center);
        _wrong = Verdict(Palette.Stop, "sad", solution).At(Anchor.Bottom, 0, verdictHeight);
        _confetti = Confetti(playOnEnable: false).Width(800).At(Anchor.Center);

        CheatButton.At(Anchor.Top, 0, -100);
        Root = Group(statePrefix + "Panel", _scrim, _counter, CheatButton, _card, _middle, _deck.Holding(_right, _wrong), _confetti).Inactive();
        Animator = Root.With(new Animator(Steps()));
    }

    /// <summary>The refresh animation has turned the card edge-on.</summary>
    public event Action? Swapping;

    public SceneObject Root { get; }

    public Animator Animator { get; }

    public TimerView Timer { get; } = TimerView.Create();

    public Label Coins { get; }

    public Label RightAnswer { get; }

    public Button CheatButton { get; } = IconButton("skip", Palette.Panel, 96).Named("CheatWin").Inactive();

    public int StateOf(QuestionStep step) => Animator.Hash($"Base Layer.{_statePrefix}{step.Name}");

    private static SceneObject Verdict(Swatch swatch, string mood, INode words) =>
        Group("Verdict", Slab(swatch, 64, 18), Mascot(mood, 270).At(Anchor.Left, 160, 30), words.Inset(300, 48, 16, 34))
            .Sized(CardWidth, 260).Faded(0);

    private AnimatorLayer Steps()
    {
        var layer = new AnimatorLayer().State("Hidden", new Clip(0.01f).Fade(Root, 0, 0)).State("Shown");
        Add(QuestionStep.In, In(), then: "Shown");
        Add(QuestionStep.Out, Out());
        Add(QuestionStep.Refresh, Refresh(), then: "Shown");
        Add(QuestionStep.Correct, Cheer());
        Add(QuestionStep.PowerUpWin, Cheer());
        Add(QuestionStep.Incorrect, Sulk());
        return layer;

        void Add(QuestionStep step, Clip clip, string? then = null) => layer.OnTrigger(step.Trigger, _statePrefix + step.Name, clip, then);
    }

    // The deck comes up opaque from its first frame, or the wheel under it would show through the keys: the panel as a whole is
    // there at once, and only the scrim, the counter and the card fade in.
    private Clip In() => WithoutVerdict(new Clip(0.45f), end: 0.001f)
        .Fade(Root, 1, 1, end: 0.001f)
        .Fade(_scrim, 0, 1, end: 0.25f)
        .Fade(_counter, 0, 1, end: 0.1f)
        .Fade(_card, 0, 1, end: 0.1f)
        .Move(_card, new(0, 360), Vector2.Zero, Ease.Overshoot, end: 0.38f)
        .Scale(_card, 0.8f, 1, Ease.Overshoot, end: 0.38f)
        .Scale(_middle, 0, 1, Ease.Overshoot, start: 0.12f, end: 0.42f)
        .Move(_deck, new(0, -700), Vector2.Zero, end: 0.36f);

    private Clip Out() => new Clip(0.3f)
        .Fade(_scrim, 1, 0, Ease.Linear, start: 0.1f, end: 0.28f)
        .Move(_card, Vector2.Zero, new(0, CardBottom + 30), Ease.Anticipate, end: 0.28f)
        .Scale(_middle, 1, 0, Ease.Anticipate, end: 0.22f)
        .Move(_deck, Vector2.Zero, new(0, -700), Ease.In, end: 0.25f);

    private Clip Refresh() => WithoutVerdict(new Clip(RefreshSeconds), end: 0.15f)
        .Event(0, () => ModeAudio.PlaySfx("Swish_high_SFX"))
        .Scale(_card, Vector2.One, Vector2.UnitY, Ease.In, end: 0.2f)
        .Scale(_middle, 1, 0, Ease.In, end: 0.2f)
        .Event(0.2f, () => Swapping?.Invoke())
        .Scale(_card, Vector2.UnitY, Vector2.One, Ease.Overshoot, start: 0.2f, end: 0.5f)
        .Scale(_middle, 0, 1, Ease.Overshoot, start: 0.2f, end: 0.5f);

    private Clip Cheer() => WithVerdict(new Clip(1.2f), _right, Palette.Go)
        .Scale(_card, 1, 1.05f, Ease.Pulse, end: 0.35f)
        .Event(0.05f, _confetti.Play);

    // Long enough to read what the answer was.
    private Clip Sulk() => WithVerdict(new Clip(1.8f), _wrong, Palette.Stop).Move(_card, Vector2.Zero, new(36, 0), Ease.Shake, end: 0.5f);

    private Clip WithVerdict(Clip clip, SceneObject verdict, Color color) => clip
        .Tint(_rim, color, color)
        .Fade(_rim, 0, 1, end: 0.15f)
        .Fade(_curtain, 0, 1, end: 0.15f)
        .Fade(verdict, 0, 1, start: 0.1f, end: 0.22f)
        .Scale(verdict, 0.6f, 1, Ease.Overshoot, start: 0.1f, end: 0.4f);

    /// <summary>Takes away whichever verdict is up, and leaves the other unseen.</summary>
    private Clip WithoutVerdict(Clip clip, float end)
    {
        foreach (var group in ((INode[])[_right, _wrong, _rim, _curtain]).Select(node => node.Object.GetOrAdd<CanvasGroup>()))
        {
            clip.Tween(alpha => group.Alpha = Math.Min(group.Alpha, alpha), 1, 0, end: end);
        }

        return clip;
    }
}
