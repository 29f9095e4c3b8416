/*
 * Builds a price list through chained With calls, and Prices hands out that same dictionary, not a
 * copy.
 */
namespace Zideder.Core.Domain.Config;

using PowerUp = PowerUp.PowerUp;

/// <summary>The price of each power-up, in the order of the buttons.</summary>
public sealed class PowerUpsConfig
{
    private readonly OrderedDictionary<PowerUp, int> _powerUps = [];

    public static PowerUpsConfig Default => new PowerUpsConfig()
        .With(PowerUp.RevealLetter, 25)
        .With(PowerUp.RightAnswer, 100)
        .With(PowerUp.DoubleValue, 25)
        .With(PowerUp.TobogganShield, 25)
        .With(PowerUp.Bomb, 10)
        .With(PowerUp.RefreshTrivia, 10);

    public PowerUpsConfig With(PowerUp powerUp, int cost)
    {
        // A new power-up goes to the end; one already listed gets the new cost and keeps its
        // place.
        _powerUps[powerUp] = cost;
        return this;
    }

    public OrderedDictionary<PowerUp, int> Prices() => _powerUps;
}
