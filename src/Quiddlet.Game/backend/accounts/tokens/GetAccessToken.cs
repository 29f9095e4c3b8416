/*
 * Unwraps the stored access token at once, without an observable, and throws when the storage
 * returns None.
 */
using Zandrel.Sessions.Domain;

namespace Zandrel.Core.Authorization;

public sealed class GetAccessToken(IAccessTokenStorage storage)
{
    public string Execute() => storage.Get().OrThrow(() => new AccessTokenNotFoundException());
}

public sealed class AccessTokenNotFoundException() : Exception("Access token not found");
