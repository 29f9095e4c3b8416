namespace Zandrel.TurnBased.EngineDelivery.Avatar.Services;

public interface IUserImageCacheService
{
    /// <summary>Empty when nothing is held for this user.</summary>
    IObservable<Domain.Avatar> GetFor(string id);

    IObservable<Unit> Cache(string id, Domain.Avatar avatar);
}
