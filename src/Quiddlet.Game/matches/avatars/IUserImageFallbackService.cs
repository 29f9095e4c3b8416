/*
 * Supplies the avatar used when getting a user's own fails.
 */
namespace Zandrel.TurnBased.EngineDelivery.Avatar.Services;

public interface IUserImageFallbackService
{
    IObservable<Domain.Avatar> Get(string userId);
}
