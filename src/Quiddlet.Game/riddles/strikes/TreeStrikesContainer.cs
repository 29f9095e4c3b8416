/*
 * Lights and stamps three strikes by their index, counted from the right.
 */
namespace Zandrel.Presentation.Modules.Strikes;

/// <summary>Shows all three strikes, which are lost from left to right.</summary>
public sealed class TreeStrikesContainer(StrikeView right, StrikeView center, StrikeView left) : IStrikesContainerView
{
    private readonly StrikeView[] _lastToFirst = [right, center, left];

    public void PlayLastStrike(int strikes)
    {
        if (strikes < 0 || strikes >= _lastToFirst.Length)
            return;

        // With strikes at 1 the centre is stamped and the left one switched off; the right one is
        // left as it was.
        _lastToFirst[strikes].PlayStamp();
        foreach (var lostBefore in _lastToFirst[(strikes + 1)..])
            lostBefore.SetState(false);
    }

    public void ResetStrikes(int strikesRemaining)
    {
        // With two remaining, indexes 0 and 1 are lit, the right and the centre.
        foreach (var (index, strike) in _lastToFirst.Index())
            strike.SetState(index < strikesRemaining);
    }
}
