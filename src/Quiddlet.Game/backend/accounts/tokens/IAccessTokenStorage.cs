namespace Zandrel.Sessions.Domain;

public interface IAccessTokenStorage
{
    /// <summary>The access token; the empty text when none is stored.</summary>
    Maybe<string> Get();

    void Set(Token token);

    void Delete();

    IObservable<Unit> SetToken(Token token);

    /// <summary>Fails unless both tokens are stored.</summary>
    IObservable<Token> GetToken();
}
