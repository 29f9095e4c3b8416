using System.Collections;
using Zandrel.Core.Collectibles;
using Zandrel.Core.Progressions;
using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>The level's XP and a collection's name. XP gained since it was last seen is filled in point by point.</summary>
public sealed class CollectionProgressBar : Component
{
    public const string LockedParameter = "locked";
    public const string CompletedParameter = "completed";
    public const string CurrentParameter = "current";

    private bool _initialized;
    private Routine? _interpolationRoutine;

    /// <summary>Raised each time the bar shows a level, so for each point of a fill.</summary>
    public event Action<Level>? LevelUpdated;

    /// <summary>Raised with the new level, at 0 XP, for each level-up that a fill passes.</summary>
    public event Action<Level>? LevelUp;

    /// <summary>Raised when the bar has come to rest on a collection, after any fill.</summary>
    public event Action<CollectionId>? Settled;

    public required Slider Slider { get; init; }

    public required Label XpText { get; init; }

    public required Label DefaultNameText { get; init; }

    public required Label CompletedNameText { get; init; }

    public required Label LockedNameText { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>A fill takes longer when it has more points than this time has frames.</summary>
    public float InterpolationDuration { get; init; } = 2;

    private static InMemoryLevelDefinitions Levels => SettingsProvider.LevelSettings();

    private static CollectionMarks Marks => ServiceProvider.CollectionMarks();

    public void Show(CollectionId collectionId)
    {
        if (!_initialized) Init();
        if (!CollectionSettings.AreCollectionsEnabled) return;

        // A fill still running is abandoned with its end: nothing of it is stored, so the next one starts again from what the
        // player last saw.
        _interpolationRoutine?.Stop();
        _interpolationRoutine = null;

        var current = CurrentLevel();
        var from = GetLastSeenLevel(current);
        if (GetTotalXp(current) - GetTotalXp(from) <= 0)
        {
            Settle(collectionId, current);
            return;
        }

        UpdateName(GetLastSeenCollection(from), from);
        UpdateLevelElementsInstantly(from);
        _interpolationRoutine = StartRoutine(InterpolateUntil(from, current, onComplete: () =>
        {
            _interpolationRoutine = null;
            Settle(collectionId, current);
        }));
    }

    /// <summary>A copy: the service's own level goes on changing while the bar fills.</summary>
    private static Level CurrentLevel()
    {
        var live = ServiceProvider.ProgressionService().Current;
        return new(live.Number, live.Xp, live.MaxXp);
    }

    /// <summary>Shows what the player last saw, as it was.</summary>
    private void Init()
    {
        _initialized = true;
        if (!CollectionSettings.AreCollectionsEnabled)
        {
            Object.SetActive(false);
            return;
        }

        var lastSeen = GetLastSeenLevel(CurrentLevel());
        var collectionId = GetLastSeenCollection(lastSeen);
        UpdateName(collectionId, lastSeen);
        UpdateLevelElementsInstantly(lastSeen);
        UpdateAnimator(collectionId, lastSeen);
    }

    private static CollectionId GetLastSeenCollection(Level lastSeen) =>
        ActionsProvider.GetCollectionFromXp().GetCurrentIgnoreComingSoon(lastSeen.Number);

    private static Level GetLastSeenLevel(Level current) => Marks.HasUser && Marks.GetBarLevel(current) is var (number, xp) && Levels.Contains(number)
        ? new(number, xp, Levels.Get(number).MaxXp)
        : current;

    private static int GetTotalXp(Level level) => Enumerable.Range(1, level.Number - 1).Sum(number => Levels.Get(number).MaxXp) + level.Xp;

    private IEnumerator InterpolateUntil(Level from, Level to, Action onComplete)
    {
        var points = GetTotalXp(to) - GetTotalXp(from);
        var step = InterpolationDuration / points;
        var shown = from;
        for (var point = 0; point < points; point++)
        {
            for (var timer = 0f; timer < step;)
            {
                yield return null;
                timer += Clock.DeltaTime;
                Slider.Value = (shown.Xp + Math.Min(1, timer / step)) / shown.MaxXp;
            }

            shown = new(shown.Number, shown.Xp + 1, shown.MaxXp);
            UpdateLevelElementsInstantly(shown);

            if (shown.IsCompleted && shown.Number < to.Number)
            {
                shown = Levels.NextLevel(shown);
                LevelUp?.Invoke(shown);
            }
        }

        onComplete();
    }

    private void Settle(CollectionId collectionId, Level level)
    {
        UpdateAnimator(collectionId, level);
        UpdateLevelElementsInstantly(level);
        UpdateName(collectionId, level);
        if (Marks.HasUser)
            Marks.SetBarLevel(level);
        Settled?.Invoke(collectionId);
    }

    private void UpdateAnimator(CollectionId collectionId, Level level)
    {
        var (locked, completed) = Status(collectionId, level);
        Animator.SetBool(LockedParameter, locked);
        Animator.SetBool(CompletedParameter, completed);
        Animator.SetBool(CurrentParameter, !locked && !completed);
    }

    /// <summary>Writes into the label of the collection's state at the level; the animator decides which label shows.</summary>
    private void UpdateName(CollectionId collectionId, Level level)
    {
        var (locked, completed) = Status(collectionId, level);
        var name = locked ? LockedNameText : completed ? CompletedNameText : DefaultNameText;
        ServiceProvider.CollectionProvider().Get(collectionId)
            .Subscribe(collection => name.Text = TranslatorProvider.GetTranslator().Translate(collection.NameLocalizationKey));
    }

    private static (bool Locked, bool Completed) Status(CollectionId collectionId, Level level)
    {
        var status = ActionsProvider.GetCollectionProgressStatus();
        return (status.IsLocked(collectionId, level.Number), status.IsCompleted(collectionId, level.Number));
    }

    private void UpdateLevelElementsInstantly(Level level)
    {
        Slider.Value = level.NormalizedXp;
        XpText.Text = $"{level.Xp} / {level.MaxXp}";
        LevelUpdated?.Invoke(level);
    }
}
