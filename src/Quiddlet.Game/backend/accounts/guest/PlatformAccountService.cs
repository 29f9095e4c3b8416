/*
 * Creates an account on the backend by a POST without a body, then copies the reply from
 * AccountDto into Account. The services URL is fixed when the object is built.
 */
using Zandrel.Accounts.Core.Domain;
using Zandrel.Web.Client;

namespace Zandrel.Accounts.Core.Infrastructure;

public sealed class PlatformAccountService(string servicesUrl, IWebClient webClient) : IAccountService
{
    public IObservable<Account> CreateAccount() => webClient.Post($"{servicesUrl}/accounts").Send()
        .Select(response => response.BodyAs<AccountDto>())
        .Select(reply => new Account(reply.AccountId, reply.AccessToken, reply.RefreshToken, reply.Created));
}

public sealed record AccountDto(string AccountId, string AccessToken, string RefreshToken, DateTime Created);
