using Zideder.Core.Domain.PowerUp;

namespace Zideder.Core.Infrastructure;

/// <summary>Lets whoever carries out a power-up tell the bar whether it can be used now.</summary>
public sealed class PowerUpService
{
    private readonly Dictionary<PowerUp, Func<bool>> _checks = [];

    public event Action? OnLemmaShown;

    public void RegisterCheck(PowerUp powerUp, Func<bool> check) => _checks[powerUp] = check;

    public bool Check(PowerUp powerUp) => !_checks.TryGetValue(powerUp, out var check) || check();

    public void Clear() => _checks.Clear();

    public void ShowLemma() => OnLemmaShown?.Invoke();
}
