/*
 * Shows one collectible as a picture, a translated name and an animator state. Both Show overloads
 * and OnEnabled lead to ShowItemOf, which ignores calls made before the view is first enabled;
 * OnEnabled then shows the current collection. Picture and name arrive through subscriptions,
 * while the state is chosen directly from the player's progress.
 */
using Zandrel.Core.Collectibles;
using Zandrel.Core.Progressions;
using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>The item at one index of whichever collection it is told to show: won, next to be won, or locked.</summary>
public class CollectibleItemView : Component
{
    public const string SelectedTrigger = "selected";
    public const string LockedTrigger = "locked";
    public const string WonState = "Won";

    private bool _initialized;

    /// <summary>
    /// Read when an item is shown, so a new value needs another Show or enabling to take effect.
    /// </summary>
    public int Index { get; set; }

    public required Animator Animator { get; init; }

    public required Image CurrentImage { get; init; }

    public required Image EnabledImage { get; init; }

    public required Image DisabledImage { get; init; }

    public Label? NameText { get; init; }

    protected static GetCollectionFromXp Collections => ActionsProvider.GetCollectionFromXp();

    protected static GetCollectionItemProgress ItemProgress => ActionsProvider.GetCollectionItemProgress();

    public virtual void Show(CollectionId collectionId) => ShowItemOf(collectionId);

    public virtual void Show(Level level) => ShowItemOf(Collections.GetCurrent(level.Number));

    protected override void OnEnabled()
    {
        _initialized = true;
        ShowItemOf(Collections.GetCurrent());
    }

    private void ShowItemOf(CollectionId collectionId)
    {
        if (!_initialized)
            return;

        // ComingSoon skips only the picture: the images keep their sprite, while the name and
        // state are still updated.
        if (collectionId != CollectionId.ComingSoon)
        {
            ServiceProvider.CollectionIconProvider().GetLowRes(collectionId, Index)
                .Subscribe(picture => EnabledImage.Sprite = DisabledImage.Sprite = CurrentImage.Sprite = picture);
        }

        ServiceProvider.CollectionItemProvider().Get(collectionId, Index)
            .Subscribe(item => NameText?.Text = TranslatorProvider.GetTranslator().Translate(item.Name));
        TriggerEnabledState(collectionId);
    }

    private void TriggerEnabledState(CollectionId collectionId)
    {
        // It may be shown several collections within a frame, and only the last counts.
        Animator.ResetTrigger(SelectedTrigger);
        Animator.ResetTrigger(LockedTrigger);
        // The next item to win is tested first, so with GetIndexToUnlock at 2, index 2 is selected
        // even if it also counts as locked. Won is played directly, and the resets above keep an
        // older trigger from pulling the animator out of it.
        if (Index == ItemProgress.GetIndexToUnlock(collectionId))
            Animator.SetTrigger(SelectedTrigger);
        else if (ItemProgress.IsLocked(collectionId, Index))
            Animator.SetTrigger(LockedTrigger);
        else
            Animator.Play(WonState);
    }
}
