using Zandrel.Theme;

namespace Zandrel.TurnBased.EngineDelivery.Avatar.Services;

/// <summary>Gives each user one of the game's own portraits, the same in every run and on every device.</summary>
public sealed class InMemoryUserImageFallbackService : IUserImageFallbackService
{
    private const int Side = 256;

    private readonly Lazy<Domain.Avatar>[] _avatars =
        [.. Resources.List("Avatars").Select(name => new Lazy<Domain.Avatar>(() => new(Texture.Of(Kit.Art(name), Side))))];

    public IObservable<Domain.Avatar> Get(string userId) => CreateObservable.FromFunction(() => _avatars[Hash(userId) % _avatars.Length].Value);

    // FNV-1a. The runtime's own string hash changes from run to run.
    private static uint Hash(string text) => text.Aggregate(2166136261, (hash, character) => unchecked((hash ^ character) * 16777619));
}
