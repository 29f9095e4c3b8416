/*
 * Pairs an effect with the test for which power-up events set it off.
 */
using Zideder.Core.Events.Domain;

namespace Zideder.Core.EngineDelivery.Gameplay.PowerUps;

public interface IPowerUpEventHandler
{
    void Execute();

    bool Match(PowerUpExecutedEvent e);
}
