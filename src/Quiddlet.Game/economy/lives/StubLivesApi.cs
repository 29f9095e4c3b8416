/*
 * Serves the default 5 of 5 lives and records a spending in ConsumedLive, without lowering the
 * lives it returns.
 */
using Zandrel.Core.Lives.Domain;

namespace Zandrel.Core.Lives.Infrastructure;

/// <summary>Lives without a backend, for tests and tools.</summary>
public sealed class StubLivesApi : ILivesApi
{
    public bool ConsumedLive { get; private set; }

    public IObservable<Unit> Consume() => CreateObservable.FromAction(() => ConsumedLive = true);

    public IObservable<UserLive> GetLives() => CreateObservable.FromFunction(UserLive.Default);
}
