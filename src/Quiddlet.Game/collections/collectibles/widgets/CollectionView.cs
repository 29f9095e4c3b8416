using Zandrel.Core.Collectibles;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>A collection's card. It looks locked until it has once been in the middle of the pager while open.</summary>
public sealed class CollectionView : Component
{
    public const string LeanParameter = "lean";
    public const string BackToZeroTrigger = "backToZero";
    public const string LockedParameter = "locked";
    public const string UnlockedTrigger = "unlocked";

    public required CollectionId CollectionId { get; init; }

    public required Animator Animator { get; init; }

    private static CollectionMarks Marks => ServiceProvider.CollectionMarks();

    private bool IsLocked => ActionsProvider.GetCollectionProgressStatus().IsLocked(CollectionId);

    /// <summary>Shows the card, from -1 at the far left to 1 at the far right.</summary>
    public void Lean(float lean)
    {
        // First, so that a card that wakes is posed by it straight away.
        Animator.SetFloat(LeanParameter, lean);
        Object.SetActive(true);
    }

    public void BackToZero() => Animator.SetTrigger(BackToZeroTrigger);

    public void Focus()
    {
        Animator.SetBool(LockedParameter, IsLocked);
        if (!IsLocked && Marks.WasLocked(CollectionId))
        {
            Animator.SetTrigger(UnlockedTrigger);
            Marks.SetSeenOpen(CollectionId);
        }
    }

    protected override void OnEnabled() => Animator.SetBool(LockedParameter, IsLocked || Marks.WasLocked(CollectionId));
}
