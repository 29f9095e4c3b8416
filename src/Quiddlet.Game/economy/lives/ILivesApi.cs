/*
 * Loads and spends lives at their source; UserLivesService holds the loaded ones.
 */
namespace Zandrel.Core.Lives.Domain;

public interface ILivesApi
{
    IObservable<Unit> Consume();

    IObservable<UserLive> GetLives();
}
