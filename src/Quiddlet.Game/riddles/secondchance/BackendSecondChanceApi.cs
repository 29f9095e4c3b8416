/*
 * Uses a second chance on the backend: it waits for the account id, posts an empty JSON object to
 * that user's address and turns the answer into a wallet.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Infrastructure;

namespace Zandrel.Core.TurnBased.Infrastructure;

public sealed class BackendSecondChanceApi(IUserProfileService userProfileService) : ISecondChanceApi
{
    public IObservable<QdxWallet> UseSecondChance() => userProfileService.GetAccountId()
        .SelectMany(id => HttpBuilder.Post(ServerAddresses.Backend + "/users/{0}/secondchance", "{}", id).Kept().Send())
        .Select(response => response.BodyAs<WalletDto>().ToModel());
}
