/*
 * Looks up a player's public card by user id and delivers it through an observable.
 */
namespace Zandrel.Core.Profiles.Domain;

public interface IProfiles
{
    IObservable<Profile> Get(string userId);
}
