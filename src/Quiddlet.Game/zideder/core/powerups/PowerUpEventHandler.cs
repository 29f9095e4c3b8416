/*
 * Ties one power-up to an action, which receives that power-up, so a single method can serve
 * several handlers.
 */
using Zideder.Core.EngineDelivery.Gameplay.PowerUps;
using Zideder.Core.Events.Domain;

namespace Zideder.Core.Domain.PowerUp;

public sealed class PowerUpEventHandler(PowerUp powerUp, Action<PowerUp> action) : IPowerUpEventHandler
{
    public void Execute() => action(powerUp);

    public bool Match(PowerUpExecutedEvent e) => e.PowerUp == powerUp;
}
