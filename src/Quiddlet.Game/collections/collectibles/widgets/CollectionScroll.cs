using System.Collections;
using Zandrel.Core.Collectibles;
using Zandrel.EngineDelivery.Utilities;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>
/// The pager of the collection cards. What the player drags is a row of invisible placeholders; the cards stay where they
/// are, and their animators act out how far each placeholder leans from the middle.
/// </summary>
public sealed class CollectionScroll : ScrollView
{
    private const float PlaceholderHeight = 2000;
    private const float SecondsToAdmireNewCollection = 10;
    private const float SecondsToAdmireSameCollection = 5;

    private static readonly CollectionId[] AllCollectionIds = Enum.GetValues<CollectionId>();

    private readonly List<Page> _pages = [];
    private readonly Dictionary<CollectionId, float> _lean = [];
    private AsyncSubject<Unit>? _onInitialAnimationFinished;
    private (Vector2 From, Vector2 To, float Time) _move;
    private int _childIndexOnDragStart;
    private bool _centering;
    private bool _initialized;
    private bool _firstFrameHappened;
    private bool _hasOpened;

    /// <summary>Raised whenever a card comes to the middle.</summary>
    public event Action<CollectionId>? ItemCentered;

    public required Func<CollectionId, CollectionView> CardTemplate { get; init; }

    public required SceneObject CollectionRoot { get; init; }

    public required Button NextButton { get; init; }

    public required Button PreviousButton { get; init; }

    /// <summary>The easing of a move to a card; its length is the move's duration.</summary>
    public required Curve CenteringInterpolation { get; init; }

    /// <summary>The distance from the middle at which a card's lean reaches 1.</summary>
    public float DistanceToStartBlending { get; init; } = 10;

    /// <summary>How far a swipe must travel to turn the page.</summary>
    public float MoveAdjacentThreshold { get; init; } = 20;

    /// <summary>The lean below which a card counts as centred.</summary>
    public float BackToZeroThreshold { get; init; } = 0.2f;

    public float DelayForUnlockingNext { get; init; } = 1;

    /// <summary>The cards are in place, and any move to a newly reached collection is over.</summary>
    public bool IsAtRest => (_hasOpened && !_centering) || !CollectionSettings.AreCollectionsEnabled;

    public void TransitionToNext() => TurnPage(1);

    public void TransitionToPrevious() => TurnPage(-1);

    /// <summary>Builds the cards anew and runs the opening again.</summary>
    public void Reopen()
    {
        Enabled = false;
        Enabled = true;
    }

    public void BlockScroll() => _centering = true;

    public void ReleaseScroll() => _centering = false;

    /// <summary>Yields once this opening has ended, so at once if it already has or there is none. Only the last caller waits.</summary>
    public IObservable<Unit> WhenInitialAnimationFinished() =>
        _hasOpened || !CollectionSettings.AreCollectionsEnabled ? Streams.ReturnUnit() : _onInitialAnimationFinished = new();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (_centering || !_firstFrameHappened)
            return;

        base.OnBeginDrag(pointer);
        _childIndexOnDragStart = GetClosestChildIndex();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (IsDragging)
            CenterOnItemInterpolated(AutoAim(GetClosestChildIndex(), pointer));
    }

    // Free rolling would leave the pager between two cards.
    public override void OnWheel(float notches)
    {
        if (!_centering)
            TurnPage(-Math.Sign(notches));
    }

    protected override void OnStart()
    {
        if (!CollectionSettings.AreCollectionsEnabled)
        {
            Object.Parent?.SetActive(false);
            return;
        }

        NextButton.Clicked += TransitionToNext;
        PreviousButton.Clicked += TransitionToPrevious;
        _initialized = true;
        StartRoutine(CenterCurrentWhenLayoutUpdated());
    }

    protected override void OnEnabled()
    {
        if (_initialized)
            StartRoutine(CenterCurrentWhenLayoutUpdated());
    }

    protected override void OnUpdate()
    {
        if (_centering)
            StepCentering();
        if (_firstFrameHappened)
            UpdateAllInstances();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopAllRoutines();
        foreach (var page in _pages)
        {
            page.Card.Object.Destroy();
            page.Placeholder.Destroy();
        }

        _pages.Clear();
        _lean.Clear();
        _onInitialAnimationFinished = null;
        _centering = _firstFrameHappened = _hasOpened = false;
    }

    private IEnumerator CenterCurrentWhenLayoutUpdated()
    {
        var (collections, marks) = (ActionsProvider.GetCollectionFromXp(), ServiceProvider.CollectionMarks());
        var lastViewed = collections.GetCurrentIgnoreComingSoon(marks.GetScrollLevel(collections.GetStartingLevel(collections.GetCurrent())));
        NextButton.SetActive(false);
        PreviousButton.SetActive(false);
        _pages.AddRange(AllCollectionIds.Select(CreatePage));
        yield return null;

        Layout.Rebuild(Content);
        Content.AnchoredPosition = PositionThatCenters((int)lastViewed);
        _firstFrameHappened = true;
        UpdateAllInstances();
        yield return null;

        BroadcastFocusEvent();
        var current = collections.GetCurrentIgnoreComingSoon();
        if (current != lastViewed)
        {
            yield return Wait.Seconds(DelayForUnlockingNext);
            CenterOnItemInterpolated((int)current);
            marks.SetScrollLevel(collections.GetStartingLevel(current));
        }

        if (_onInitialAnimationFinished is not null)
            yield return Wait.Seconds(current == lastViewed ? SecondsToAdmireSameCollection : SecondsToAdmireNewCollection);

        _hasOpened = true;
        _onInitialAnimationFinished?.OnNext(Unit.Default);
        _onInitialAnimationFinished?.OnCompleted();
    }

    private Page CreatePage(CollectionId id)
    {
        var card = CardTemplate(id).Inactive().Under(CollectionRoot);
        var placeholder = new SceneObject($"{id}").Sized(card.Object.Size.X, PlaceholderHeight).Under(Content);
        return new(id, card, placeholder, new(() => CardTemplate(id).Object));
    }

    private void UpdateAllInstances()
    {
        var closest = GetClosestChildIndex();
        foreach (var page in _pages)
        {
            if (Math.Abs((int)page.Id - closest) <= 1)
            {
                Lean(page);
            }
            else if (page.Card.Object.ActiveSelf)
            {
                page.Card.Object.RestoreHierarchyTransforms(page.Pristine.Value);
                page.Card.SetActive(false);
            }
        }
    }

    private void Lean(Page page)
    {
        var lean = Math.Clamp(OffsetOf(page) / DistanceToStartBlending, -1, 1);
        var hasArrived = Math.Abs(lean) < BackToZeroThreshold && Math.Abs(_lean.GetValueOrDefault(page.Id)) >= BackToZeroThreshold;
        _lean[page.Id] = lean;
        page.Card.Lean(lean);
        if (hasArrived)
        {
            page.Card.BackToZero();
            BroadcastFocusEvent();
        }
    }

    private void BroadcastFocusEvent()
    {
        var closest = GetClosestChildIndex();
        var page = _pages[closest];
        page.Card.Focus();
        page.Card.Object.GetAllInChildren<CollectibleItemHolder>(includeInactive: true).ForEach(holder => holder.Focus());
        ItemCentered?.Invoke(page.Id);
        NextButton.SetActive(closest < _pages.Count - 1);
        PreviousButton.SetActive(closest > 0);
    }

    /// <summary>How far right of the pager's middle a page is, in the pager's own space.</summary>
    private float OffsetOf(Page page) => Object.ToLocal(page.Placeholder.Position).X;

    private int GetClosestChildIndex()
    {
        var closest = 0;
        for (var i = 1; i < _pages.Count; i++)
        {
            if (Math.Abs(OffsetOf(_pages[i])) < Math.Abs(OffsetOf(_pages[closest])))
                closest = i;
        }

        return closest;
    }

    private void TurnPage(int step)
    {
        var target = GetClosestChildIndex() + step;
        if (_firstFrameHappened && target >= 0 && target < _pages.Count)
            CenterOnItemInterpolated(target);
    }

    /// <summary>A swipe too short to bring another card nearest still turns the page.</summary>
    private int AutoAim(int closest, PointerEvent pointer)
    {
        var travel = pointer.Position.X - pointer.PressPosition.X;
        return closest != _childIndexOnDragStart || Math.Abs(travel) < MoveAdjacentThreshold
            ? closest
            : Math.Clamp(closest - Math.Sign(travel), 0, _pages.Count - 1);
    }

    private Vector2 PositionThatCenters(int index) => Content.AnchoredPosition - new Vector2(OffsetOf(_pages[index]), 0);

    private void CenterOnItemInterpolated(int index)
    {
        // The move takes over from any drag.
        base.OnEndDrag(default);
        _move = (Content.AnchoredPosition, PositionThatCenters(index), 0);
        _centering = true;
    }

    private void StepCentering()
    {
        _move.Time += Clock.DeltaTime;
        _centering = _move.Time < CenteringInterpolation.Length;
        Content.AnchoredPosition = Vector2.Lerp(_move.From, _move.To, Math.Clamp(CenteringInterpolation.Evaluate(_move.Time), 0, 1));
    }

    /// <param name="Pristine">A copy of the card that never comes alive, to take its layout back from.</param>
    private sealed record Page(CollectionId Id, CollectionView Card, SceneObject Placeholder, Lazy<SceneObject> Pristine);
}
