/*
 * Shows the picture of the trinket being played for and what a trinket is worth. WithParameters
 * has to be called before the view loads, since DidLoad reads the number just once.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Popups.Shared;

namespace Zandrel.Presentation.Popups.WinStage1View.EngineDelivery.Views;

/// <summary>Shows the trinket that is at stake, and leaves by itself.</summary>
public sealed class WinStage1View : EngineView
{
    private int _willWinTrinketNumber = 1;

    public required Image BigTrinket { get; init; }

    public required IReadOnlyList<Sprite> PossibleTrinkets { get; init; }

    public required Label CoinsToWin { get; init; }

    /// <param name="willWinTrinketNumber">Counted from 1.</param>
    public WinStage1View WithParameters(int willWinTrinketNumber)
    {
        _willWinTrinketNumber = willWinTrinketNumber;
        return this;
    }

    public void OnAnimationEnded() => DismissOverlay(this.GetOverlayTransition());

    protected override void DidLoad()
    {
        // The number counts from 1 and the list from 0, so trinket 1 takes sprite 0. A number
        // below 1 or above the list's count throws.
        BigTrinket.Sprite = PossibleTrinkets[_willWinTrinketNumber - 1];
        RegisterLifeCycleSubscriptions(WinnerWidgets.ShowPrize(CoinsToWin, Product.TRINKET));
    }
}
