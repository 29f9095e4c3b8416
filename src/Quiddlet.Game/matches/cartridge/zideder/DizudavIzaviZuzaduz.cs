/*
 * Fills in the match service's template by calling ZadazuvIdav and turning the statuses it returns
 * into the host's turn-based matches. The base class runs InitMatchService before the other two
 * methods, so they can count on ZadazuvIdav having been given the user.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.WebClient.Providers;
using Zideder.Core.EngineDelivery.Game;

namespace Zandrel.Cartridges.Zideder;

/// <summary>The host's match service for Zideder.</summary>
public sealed class DizudavIzaviZuzaduz(GameMode gameMode, IUserProfileService profileService, IFeature feature, IPlayerPrefs playerPrefs)
    : CartridgeMatchService(gameMode, profileService, feature, playerPrefs)
{
    /// <summary>
    /// Language and region go in as functions, to be read when they are needed. The user id is a
    /// plain value, so another user calls for a new set-up.
    /// </summary>
    protected override void InitMatchService() => ZadazuvIdav.Initialize(
        UserId,
        ServerAddresses.Backend,
        WebClientProvider.WebClient(),
        () => ServiceProvider.TranslatorService().GetLanguage(),
        EventsProvider.NotifyEvent(),
        ServiceProvider.CartridgeHostProvider().Get(Mode.ToString()),
        () => ServiceProvider.Region().GetRegion());

    protected override IObservable<List<ITurnBasedMatch>> GetCartridgeMatches() =>
        ZadazuvIdav.GetMatchesStatus(UserId).Select(statuses => TurnBasedMatchFactory.Create(statuses, Mode));

    /// <summary>
    /// The opponent's type isn't passed by the caller but looked up in the preferences by the
    /// opponent's id.
    /// </summary>
    protected override IObservable<ITurnBasedMatch> CreateRematch(string opponentId) => ZadazuvIdav
        .NewMatchAgainstOpponent(UserId, opponentId, PlayerPrefs.GetOpponentTypeName(Maybe.Some(opponentId)))
        .Select(status => TurnBasedMatchFactory.Create(status, Mode));
}
