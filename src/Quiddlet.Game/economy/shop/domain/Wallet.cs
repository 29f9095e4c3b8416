using Zandrel.Shop.Domain.Errors;

namespace Zandrel.Shop.Domain;

/// <summary>A snapshot of the player's resources to check a trade against.</summary>
public sealed class Wallet(string userId, Dictionary<string, int> resources) : IEquatable<Wallet>
{
    public string UserId => userId;

    public IReadOnlyDictionary<string, int> Resources => resources;

    public static Wallet EmptyFor(string userId) => new(userId, []);

    /// <summary>Leaves this wallet as it is.</summary>
    public Wallet Add(string id, int amount) => new(userId, new(resources) { [id] = resources.GetValueOrDefault(id) + amount });

    /// <summary>A resource that the wallet doesn't hold can't pay even for nothing.</summary>
    public bool CanPurchase(string id, int quantity) => resources.TryGetValue(id, out var held) && held >= quantity;

    /// <summary>Takes the quantity out of this wallet, whose resources the returned one shares.</summary>
    public Wallet Purchase(string id, int quantity)
    {
        if (!CanPurchase(id, quantity))
            throw new InsufficientFoundsException();

        resources[id] -= quantity;
        return new(userId, resources);
    }

    /// <summary>Compares the resources, not the owners.</summary>
    public bool Equals(Wallet? other) => other is not null && other.Resources.Count == resources.Count && resources.All(other.Resources.Contains);

    public override bool Equals(object? obj) => Equals(obj as Wallet);

    public override int GetHashCode() => resources.Count;
}
