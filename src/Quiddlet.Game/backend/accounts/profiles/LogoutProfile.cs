/*
 * Logs the player out through the user profile service, then empties the wallet, friends,
 * challenge and won-item state so that none of it reaches the next player. The clearing waits for
 * the logout to emit, so a failed logout leaves that state in place.
 */
using Zandrel.Core.Collectibles;
using Zandrel.Core.Friends;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.MainApplication.Actions;

public sealed class LogoutProfile(
    IUserProfileService userProfileService,
    IWalletApi walletApi,
    IFriendsRepository friends,
    IFriendChallengeRepository friendChallenge,
    WonCollectibleItemRepository wonItems)
{
    public IObservable<Unit> Execute() => userProfileService.Logout().Do(_ =>
    {
        walletApi.Clear();
        friends.PutAll([]);
        friendChallenge.Reset();
        wonItems.Reset();
    });
}
