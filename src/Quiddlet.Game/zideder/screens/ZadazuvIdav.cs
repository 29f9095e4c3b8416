/*
 * Gives the host its static entry points and one live root for the mode's screens. Initialize
 * fills the shared ServiceProvider with the user, the backend and the host's callbacks. Create
 * then builds the root under the host's container, Play runs a turn on it, and Destroy takes it
 * down. Match lists and new matches come from the match service and are turned into match statuses
 * before the host gets them.
 */
using Cartridge.Core.Domain.Audio;
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.Matches;
using Zandrel.Web.Client;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Events;
using Zideder.Core.Events.Domain;
using Zideder.Utils;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Game;

/// <summary>The Zideder mode as its host sees it: the root of its screens, and the only way in.</summary>
public sealed partial class ZadazuvIdav(VudovadIderova vudovadIderova) : Component
{
    /// <summary>
    /// The live root, held here because Destroy is static and has no other way to reach it; null
    /// before Create and after Destroy.
    /// </summary>
    private static readonly PerRun<ZadazuvIdav?> Instance = new(() => null);

    /// <summary>Call once for each user, before anything else.</summary>
    public static void Initialize(
        string userId,
        string backendUrl,
        IWebClient webClient,
        Func<string?> getLanguage,
        NotifyEvent notifyEvent,
        ICartridgeHost host,
        Func<string> getRegion)
    {
        ServiceProvider.SetLanguage(getLanguage);
        ServiceProvider.SetRegion(getRegion);
        ServiceProvider.SetCurrentUserId(userId);
        ServiceProvider.SetBackendUrl(backendUrl);
        ServiceProvider.SetWebClient(webClient);
        ServiceProvider.SetNotifyEvent(notifyEvent);
        ServiceProvider.SetHost(host);
    }

    public static ZadazuvIdav Create(INode container)
    {
        var context = VudovadIderova.Create();
        var root = new SceneObject(nameof(ZadazuvIdav), context).With(new ZadazuvIdav(context)).Under(container);
        root.Object.Stretch();
        return Instance.Value = root;
    }

    public static void Destroy()
    {
        // The power-ups are cleared whether or not a root exists; only the destruction of the root
        // depends on one.
        ServiceProvider.PowerUpService().Clear();
        Instance.Value?.Object.Destroy();
        Instance.Value = null;
    }

    /// <summary>The matches of the user that the mode was initialised for.</summary>
    public static IObservable<List<IMatchStatus>> GetMatchesStatus(string userId) =>
        ServiceProvider.MatchService().GetMatches().Select(matches => matches.ConvertAll(CreateMatchStatus));

    /// <summary>
    /// The new match reaches the caller only after TrackNewGame has reported it, so a failed user
    /// lookup fails this stream too, although the match has been started by then.
    /// </summary>
    public static IObservable<IMatchStatus> NewMatchAgainstOpponent(string userId, string opponentId, string opponentType) =>
        ServiceProvider.MatchService().StartRematch(opponentId, opponentType)
            .SelectMany(match => TrackNewGame(userId, match))
            .Select(CreateMatchStatus);

    /// <summary>
    /// The arguments go by position: in the pair of ids and in the pair of positions, the user's
    /// own value comes before the opponent's.
    /// </summary>
    public static IMatchStatus CreateMatchStatus(Match match) => new MatchStatus(
        match.Id,
        match.Me.Id,
        match.OpponentId,
        match.Me.CurrentPosition,
        match.OpponentPosition,
        match.IsFinished(),
        match.HasBot,
        match.IsMyTurn,
        match.UpdatedDate,
        match.OpponentType);

    /// <summary>Plays one turn of the match with that status, or of a new one.</summary>
    public void Play(
        ICartridgeHost host,
        ICartridgeHostAudio hostAudio,
        NotifyEvent notifyEvent,
        VuzedavIzaded vuzedavIzaded,
        Maybe<IMatchStatus> matchStatus,
        string opponentType,
        string referral)
    {
        ServiceProvider.SetHostAudio(hostAudio);
        ServiceProvider.SetNotifyEvent(notifyEvent);
        // Emptied before the visit starts, so that lemmas recorded in an earlier turn don't count
        // as seen in this one.
        ServiceProvider.SeenLemmasPerTurnRepository().Clean();
        vudovadIderova.Play(host, vuzedavIzaded, matchStatus, opponentType, referral);
    }

    /// <summary>
    /// The event needs the host's user record, so it goes out once GetUser delivers that; the match
    /// itself is passed on as it came.
    /// </summary>
    private static IObservable<Match> TrackNewGame(string userId, Match match) => ServiceProvider.Host().GetUser(userId).Select(user =>
    {
        var metadata = ServiceProvider.Host().GetMatchMetadata(match.Id, match.OpponentId);
        ServiceProvider.NotifyEvent().Execute(VevudevIrudeZovadezo.NewGame(match, user, rematch: false, tutorial: false, "dashboard", metadata));
        return match;
    });

    /// <summary>The ids of the events that the mode raises for its host.</summary>
    public static class Events
    {
        /// <summary>
        /// The first three ids are taken from RevidevEzore, so the host compares against the same
        /// values that are defined there.
        /// </summary>
        public const string FINISH_GAME = RevidevEzore.FinishGameId;
        public const string PLAY_TURN = RevidevEzore.PlayTurnId;
        public const string ERROR = RevidevEzore.ErrorId;
        public const string SPIN_ROULETTE = "spin_roulette";
    }
}
