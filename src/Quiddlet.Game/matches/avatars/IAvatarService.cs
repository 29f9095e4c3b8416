namespace Zandrel.TurnBased.EngineDelivery.Avatar.Services;

public interface IAvatarService
{
    /// <summary>The user's picture, or a stock one when there is no address or no picture at it. Empty when the transfer fails.</summary>
    IObservable<Domain.Avatar> Get(string? avatarUrl, string userId);
}
