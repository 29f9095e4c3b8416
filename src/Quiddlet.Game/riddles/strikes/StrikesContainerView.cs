/*
 * Passes strike changes on to a OneStrikeContainer built over its three strikes.
 */
namespace Zandrel.Presentation.Modules.Strikes;

public sealed class StrikesContainerView : Component, IStrikesContainerView
{
    public required StrikeView Strike1Right { get; init; }

    public required StrikeView Strike2Center { get; init; }

    public required StrikeView Strike3Left { get; init; }

    /// <summary>Only recorded: the layout is always that of one strike.</summary>
    public bool ForceThreeStrikes { get; set; }

    public void PlayIntroFromSide(int strikes) => ResetStrikes(strikes);

    public void ResetStrikes(int strikesRemaining) => Arrange().ResetStrikes(strikesRemaining);

    public void PlayLastStrike(int strikes) => Arrange().PlayLastStrike(strikes);

    /// <summary>
    /// Made afresh for each call, which is harmless as the container keeps no state of its own; its
    /// constructor merely hides the side strikes again.
    /// </summary>
    private OneStrikeContainer Arrange() => new(Strike1Right, Strike2Center, Strike3Left);
}
