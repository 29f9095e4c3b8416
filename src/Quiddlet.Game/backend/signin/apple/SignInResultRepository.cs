namespace Zandrel.AppleSignIn.Core.Repositories;

public interface SignInResultRepository
{
    Maybe<string> GetUserId();

    void SaveUserId(string userId);

    void Clear();
}
