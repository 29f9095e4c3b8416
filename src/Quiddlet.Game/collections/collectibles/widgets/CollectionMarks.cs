/*
 * Remembers for each player what the collections screen last showed: the scroll level, the
 * progress bar's level and the cards and items seen open. CollectionScroll, CollectionProgressBar
 * and CollectibleItemHolder compare these marks with live progress to decide what to animate, and
 * then store the new state. CollectionSettings holds the feature switches.
 */
using Zandrel.Core.Collectibles;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Progressions;
using Zandrel.Core.Settings;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>What the collections screen has already shown to the logged-in player, so that each reveal plays once.</summary>
public sealed class CollectionMarks(IPlayerPrefs prefs, IUserProfileService userProfileService)
{
    public bool HasUser => userProfileService.Get().HasValue;

    public int GetScrollLevel(int fallback) => prefs.GetInt(Key("Scroll.Level"), fallback);

    public void SetScrollLevel(int level) => prefs.Set(Key("Scroll.Level"), level);

    public (int Number, int Xp) GetBarLevel(Level fallback) =>
        (prefs.GetInt(Key("ProgressBar.Level"), fallback.Number), prefs.GetInt(Key("ProgressBar.Xp"), fallback.Xp));

    /// <summary>
    /// MaxXp is not stored; the progress bar looks it up again by level number.
    /// </summary>
    public void SetBarLevel(Level level)
    {
        prefs.Set(Key("ProgressBar.Level"), level.Number);
        prefs.Set(Key("ProgressBar.Xp"), level.Xp);
    }

    /// <summary>
    /// A missing mark counts as locked, so a first win still gets its reveal.
    /// </summary>
    public bool WasLocked(CollectionId collectionId) => prefs.GetBool(CardKey(collectionId), true);

    public bool WasLocked(CollectionId collectionId, int index) => prefs.GetBool(ItemKey(collectionId, index), true);

    public void SetSeenOpen(CollectionId collectionId) => prefs.Set(CardKey(collectionId), false);

    public void SetSeenOpen(CollectionId collectionId, int index) => prefs.Set(ItemKey(collectionId, index), false);

    private string CardKey(CollectionId collectionId) => Key($"{collectionId}.Locked");

    private string ItemKey(CollectionId collectionId, int index) => Key($"{collectionId}.Items.{index}.Locked");

    /// <summary>
    /// Changing this format or a CollectionId name orphans the stored marks, and reveals would play
    /// again.
    /// </summary>
    private string Key(string name) => $"{userProfileService.Get().SelectOrElse(user => user.Id, () => "")}.Collections.View.{name}";
}

internal static class CollectionSettings
{
    public static bool AreCollectionsEnabled => QdxSettings.GetBoolOrDefault("CollectionsEnabled");

    public static bool AreWalkingCharactersEnabled => QdxSettings.GetBoolOrDefault("HomeWalkingCharactersEnabled");
}
