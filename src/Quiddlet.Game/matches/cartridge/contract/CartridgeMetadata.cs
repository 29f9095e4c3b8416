using Cartridge.Core.Domain.User;

namespace Cartridge.Core.Domain.Host;

/// <summary>A base for a game mode's own facade over the host; whatever isn't overridden fails.</summary>
public abstract class CartridgeMetadata
{
    public virtual IObservable<ICartridgeUser> GetUser(string userId) => Observable.Throw<ICartridgeUser>(new NotHostedException());

    public virtual void UpdateEconomy(int xp, int coinsWon, int coinsLost) => throw new NotHostedException();

    public virtual string GetLanguage() => throw new NotHostedException();

    public virtual Dictionary<string, object> GetMatchMetadata(string matchId) => throw new NotHostedException();
}
