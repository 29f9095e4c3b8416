using Zandrel.Brimlo.Scripts.View;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>Waits for an interstitial, or for a rewarded video to reach its end, and closes it unless a key already has.</summary>
    public TestGame CloseAd() => (Find<EngineFullScreenView>().IsHiding ? this : Click("CloseAd")).UntilGone<EngineFullScreenView>();

    /// <summary>Leaves a rewarded video before its end.</summary>
    public TestGame SkipAd() => Click("SkipAd").Until<EngineAdLoader>().UntilGone<EngineAdLoader>();
}
