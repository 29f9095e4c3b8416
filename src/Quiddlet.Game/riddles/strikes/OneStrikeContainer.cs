/*
 * Hides the side strikes on construction and drives the centre one from the number of strikes
 * left.
 */
namespace Zandrel.Presentation.Modules.Strikes;

/// <summary>Shows the centre strike alone.</summary>
public sealed class OneStrikeContainer : IStrikesContainerView
{
    private readonly StrikeView _center;

    public OneStrikeContainer(StrikeView right, StrikeView center, StrikeView left)
    {
        _center = center;
        right.SetActive(false);
        left.SetActive(false);
    }

    public void PlayLastStrike(int strikes)
    {
        if (strikes == 0)
            _center.PlayStamp();
    }

    /// <summary>
    /// Lit from two strikes up, the same threshold that the centre has among three.
    /// </summary>
    public void ResetStrikes(int strikesRemaining) => _center.SetState(strikesRemaining >= 2);
}
