/*
 * Chains the catalogue request into the registration, so a failed request leaves the registry's
 * earlier offers in place.
 */
using Package.Zandrel.Shop.Domain.Services;
using Zandrel.Shop.Domain;

namespace Zandrel.Shop.Actions;

/// <summary>Fetches the catalogue and registers its offers.</summary>
public sealed class Initialize(IShopService shopService, ProductRegistrationService productRegistrationService)
{
    public IObservable<Unit> Execute(string userId) =>
        shopService.GetProducts().SelectMany(products => productRegistrationService.Execute(userId, products));
}
