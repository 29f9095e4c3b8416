/*
 * Keeps the lives in memory in step with the API. LoadLives must succeed before Consume, which
 * throws on lives that aren't loaded or are used up.
 */
using Zandrel.Analytics;
using Zandrel.Core.Analytics;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

namespace Zandrel.Core.Lives.Domain;

public sealed class UserLivesService(MemoryUserLives userLives, ILivesApi api, EventTagger eventTagger) : IUserLivesService
{
    public UserLive? Get() => userLives.Get();

    /// <summary>
    /// Each subscription spends a life, and none is spent without one. A failed request doesn't
    /// give the life back here.
    /// </summary>
    public IObservable<Unit> Consume() => api.Consume().DoOnSubscribe(() =>
    {
        var lives = userLives.Current;
        lives.Consume();
        eventTagger.SetUserProperty(AnalyticsEventsProvider.UserPropertyKeys().LIVES_BALANCE, lives.Quantity());
    });

    public IObservable<Unit> LoadLives() => api.GetLives()
        .DefaultIfEmpty(UserLive.Default())
        .Do(userLives.Put)
        .AsUnit()
        .SelectError(error => new InitializationException("LoadLives", error));
}
