using Zideder.Core.Domain.PowerUp;

namespace Zideder.Core.Events.Domain;

/// <summary>A power-up has been paid for and is to take effect.</summary>
public sealed class PowerUpExecutedEvent(PowerUp powerUp, int cost)
    : Event("POWER_UP_EXECUTED", new() { ["powerUp"] = powerUp.ToString(), ["cost"] = cost })
{
    public PowerUp PowerUp => powerUp;
    public int Cost => cost;
}
