using Zandrel.Analytics;
using Zandrel.Cartridges;
using Zandrel.Core.Analytics;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Services;

/// <summary>Gathers the player's matches from every enabled game mode.</summary>
public sealed class MatchService(
    IMatches repository,
    NotifyEvent notifyEvent,
    EventTagger eventTagger,
    IReadOnlyList<ICartridgeMatchService> cartridgeMatchServices,
    IUserProfileService userProfileService) : IMatchService
{
    private static readonly QdxUserPropertyKeys Keys = new();

    public IObservable<Unit> LoadMatches() => Observable
        .Defer(() =>
        {
            // Held back until the end, so that a load which fails or is abandoned leaves nothing for the next one to commit.
            List<ITurnBasedMatch> loaded = [];
            return MatchLists().Do(loaded.AddRange).DoOnCompleted(() => Commit(loaded));
        })
        .AsUnit()
        .SelectError(error => new InitializationException("LoadMatches", error));

    public List<ITurnBasedMatch> GetMyTurnMatchesFrom(IEnumerable<ITurnBasedMatch> matches) =>
        [.. matches.Where(match => match is { IsMyTurn: true, IsFinished: false })];

    public List<ITurnBasedMatch> GetMyTurnMatches() => GetMyTurnMatchesFrom(repository.GetAll());

    public List<ITurnBasedMatch> GetMyTurnWithBotsMatchesFrom(IEnumerable<ITurnBasedMatch> matches) =>
        GetMyTurnMatchesFrom(matches).FindAll(match => match.HasBot);

    private IObservable<List<ITurnBasedMatch>> MatchLists() => userProfileService.Get().HasValue
        ? cartridgeMatchServices.Where(service => service.IsModeEnabled()).Select(service => service.GetMatches()).ToList().ToObservable().Merge()
        : Observable.Return<List<ITurnBasedMatch>>([]);

    private void Commit(List<ITurnBasedMatch> loaded)
    {
        repository.StoreTemp(loaded);
        repository.CommitTemp();

        var waiting = GetMyTurnMatches();
        // A match whose last turn is still on record can't be played, so the badge leaves it out until that turn is settled.
        notifyEvent.Execute(MatchesLoadedEvent.With(waiting.Count(match => !TurnsOnRecord.IsOnItsWay(match.Id))));
        eventTagger.SetUserProperty(Keys.PENDING_MATCHES, waiting.Count);
        eventTagger.SetUserProperty(Keys.PENDING_BOT_MATCHES, GetMyTurnWithBotsMatchesFrom(waiting).Count);
    }
}
