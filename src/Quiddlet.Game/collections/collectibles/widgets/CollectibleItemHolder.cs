/*
 * Keeps one item's animator in step with the player's progress and with what CollectionMarks
 * remembers. OnEnabled picks the starting look, and Focus, which CollectionScroll calls when a
 * card is centred, schedules the reveal of an item that is won but still marked as locked. The
 * reveal clears that mark, so later calls to Focus do nothing.
 */
using Zandrel.Core.Collectibles;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>One item in a card's scene: a shadow until it is won, and revealed the first time its card is in focus after that.</summary>
public sealed class CollectibleItemHolder : Component
{
    public const string LockedParameter = "locked";
    public const string ClickedTrigger = "clicked";
    public const string UnlockTrigger = "unlock";

    /// <summary>
    /// Holds one timer at a time: another Focus restarts the delay, and disabling cancels it with
    /// the mark untouched, so the reveal is still due.
    /// </summary>
    private readonly SerialDisposable _pendingUnlock = new();

    public required CollectionId CollectionId { get; init; }

    public required int Index { get; init; }

    public required Animator Animator { get; init; }

    public Button? ActionButton { get; init; }

    public float DelayForUnlockAnimation { get; init; } = 0.2f;

    private static CollectionMarks Marks => ServiceProvider.CollectionMarks();

    private bool IsLocked => ActionsProvider.GetCollectionItemProgress().IsLocked(CollectionId, Index);

    public void Focus()
    {
        if (!IsLocked && Marks.WasLocked(CollectionId, Index))
            _pendingUnlock.Disposable = MainThread.Timer(TimeSpan.FromSeconds(DelayForUnlockAnimation)).Subscribe(_ => AnimateUnlock());
    }

    protected override void OnEnabled() => Animator.SetBool(LockedParameter, IsLocked || Marks.WasLocked(CollectionId, Index));

    protected override void OnStart() => ActionButton?.Clicked += OnClicked;

    protected override void OnDisabled() => _pendingUnlock.Disposable = null;

    private void OnClicked()
    {
        EventsProvider.NotifyEvent().Execute(new Event("collectible_item_clicked", new() { ["collection_id"] = $"{CollectionId}", ["item_index"] = Index }));
        Animator.SetTrigger(ClickedTrigger);
    }

    private void AnimateUnlock()
    {
        // Cleared before the trigger, because the card's animator goes from Open back to Locked
        // while this is true.
        Animator.SetBool(LockedParameter, false);
        Animator.SetTrigger(UnlockTrigger);
        Marks.SetSeenOpen(CollectionId, Index);
    }
}
