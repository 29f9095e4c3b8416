namespace Zandrel.Core.Lives.Domain;

public interface IUserLivesService
{
    /// <summary>Null until the lives have been loaded.</summary>
    UserLive? Get();

    /// <summary>Spends a life here, then tells the backend.</summary>
    IObservable<Unit> Consume();

    IObservable<Unit> LoadLives();
}
