using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Bonus;

/// <summary>The reward that can be claimed each time a countdown has run out. It needs a logged-in player.</summary>
public interface IBonusService
{
    /// <summary>The seconds until the bonus can be claimed, by the server's clock. Nothing, and no request, without a player.</summary>
    IObservable<int> GetRemainingSeconds();

    /// <summary>The same by this device's clock, for display.</summary>
    int GetLocalRemainingSeconds();

    /// <summary>Yields the reward that was deposited, or nothing when it isn't due. Once begun, it goes on without its subscriber.</summary>
    IObservable<Maybe<Capital>> GrantReward();
}
