namespace Zandrel.Core.Lives.Domain;

/// <summary>The player's lives. No timer runs: the lives that have come back are counted whenever they are read.</summary>
/// <param name="chargeTime">When the next life comes back, by <paramref name="clock"/>; the default when none is pending.</param>
public sealed class UserLive(IClock clock, int quantity, int maxQuantity, int chargeTimeInSeconds, DateTime chargeTime)
{
    private int _quantity = quantity;
    private DateTime _chargeTime = chargeTime;

    public int MaxQuantity { get; } = maxQuantity;

    /// <summary>How long one life takes to come back.</summary>
    public int ChargeTimeInSeconds { get; } = chargeTimeInSeconds;

    /// <summary>What a player has when the backend knows nothing of their lives.</summary>
    public static UserLive Default() => new(new SystemClock(), quantity: 5, maxQuantity: 5, chargeTimeInSeconds: 1800, chargeTime: default);

    public int Quantity()
    {
        UpdateState();
        return _quantity;
    }

    /// <summary>When the next life comes back, in UTC.</summary>
    public DateTime ChargeTime()
    {
        UpdateState();
        return _chargeTime;
    }

    public bool HasLives() => Quantity() > 0;

    public bool HasMaxQuantity() => _quantity >= MaxQuantity;

    public bool IsCharging() => _chargeTime != default;

    public bool CanCharge() => IsCharging() && clock.Now() > _chargeTime;

    public void StartCharging() => _chargeTime = clock.Now().AddSeconds(ChargeTimeInSeconds);

    public void Consume()
    {
        if (_quantity <= 0) throw new NotEnoughLivesException("User has zero lives");

        _quantity--;
        if (!IsCharging()) StartCharging();
    }

    public void UpdateState()
    {
        if (HasMaxQuantity() || !CanCharge()) return;

        var returned = Math.Floor((clock.Now() - _chargeTime).TotalSeconds / ChargeTimeInSeconds) + 1;
        _quantity = (int)Math.Min(MaxQuantity, _quantity + returned);
        _chargeTime = HasMaxQuantity() ? default : _chargeTime.AddSeconds(returned * ChargeTimeInSeconds);
    }
}

public sealed class NotEnoughLivesException(string message) : Exception(message);
