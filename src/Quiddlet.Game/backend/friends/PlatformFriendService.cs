/*
 * Speaks to the friends backend over HTTP: creating an invite code, listing friends and accepting
 * an invitation. All three go through Post, which gets the extra headers at subscription, puts the
 * user id into the address as a path segment and sends the body.
 */
using System.Text.Json;
using Zandrel.Friends.Domain;
using Zandrel.Web.Client;
using Zandrel.Web.Utilities;

using Provider = Zandrel.Friends.Domain.Provider;

namespace Zandrel.Friends.Infrastructure;

public sealed class PlatformFriendService(string servicesUrl, IWebClient webClient, IHeaders? headers)
    : IInviteFriendService, IListFriendsService, IAcceptFriendService
{
    public IObservable<string> Invite(string userId) =>
        Post(userId, () => "friends/invite").Select(response => response.BodyAs<InviteCodeDTO>().Code);

    public IObservable<List<Friend>> GetFriends(string userId, IReadOnlyList<Provider> providers)
    {
        // With web naming, a Facebook entry in "providers" reads
        // {"name":"facebook","options":{"access-token":"..."}}.
        var body = new ProviderListDTO([.. providers.Select(provider => new ProviderDTO(provider.Name, provider.Configurations))]);
        // A single friend without provider or id makes ToModel throw, which fails the whole list.
        return Post(userId, () => "providers/friends", JsonSerializer.Serialize(body, JsonSerializerOptions.Web))
            .Select(response => response.BodyAs<FriendListDTO>().Friends.Select(friend => friend.ToModel()).ToList())
            .DoOnError(error => Log.Error($"The friends request failed: {error}"));
    }

    /// <summary>
    /// The code may arrive escaped, so it is unescaped before PathSegment: YWI%3D goes in as YWI=,
    /// and its percent sign isn't escaped again.
    /// </summary>
    public IObservable<Unit> AcceptFriend(InviteCode code, string friendId) =>
        Post(friendId, () => $"friends/accept/{UrlText.PathSegment(code.Unescaped())}").AsUnit();

    // The path is made on subscription, so that a code that can't be sent fails the stream and not the call.
    private IObservable<HttpWebResponse> Post(string userId, Func<string> path, string body = "") => Observable
        .Defer(() => headers?.GetConfiguration() ?? Observable.Return(new Dictionary<string, string>()))
        .SelectMany(extraHeaders => webClient.Post($"{servicesUrl}/users/{UrlText.PathSegment(userId)}/{path()}")
            .PutHeaders(extraHeaders)
            .PutHeaders("Content-Type", "application/json")
            .Send(body));
}
