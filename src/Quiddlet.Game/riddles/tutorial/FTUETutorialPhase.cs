/*
 * Decides from a stored hit count and the player's level whether a tutorial shows.
 */
using Zandrel.Core.Progressions;

namespace Zandrel.Core.Tutorial;

public sealed class FTUETutorialPhase(
    FTUETutorialTypes type, ITutorialProgressService progress, IProgressionService progression, params int[] showAtHits) : IFTUETutorialPhase
{
    private const int ExperiencedLevel = 5;

    /// <summary>
    /// Without a current progression the comparison is false, so the player counts as
    /// inexperienced.
    /// </summary>
    private bool IsExperienced => progression.GetCurrent()?.Number >= ExperiencedLevel;

    public void Hit() => progress.Add(type);

    /// <summary>
    /// The count must match exactly: with showAtHits of 1, a second Hit ends the showing.
    /// </summary>
    public bool ShouldShow(bool checkLevel) => showAtHits.Contains(progress.Get(type)) && !(checkLevel && IsExperienced);

    public bool HasShown() => progress.Get(type) >= showAtHits.Min() || IsExperienced;
}
