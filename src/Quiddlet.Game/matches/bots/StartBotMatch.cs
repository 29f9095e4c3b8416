/*
 * Plays a bot challenge whose bot and time are stored in the preferences under keys made from the
 * user's id. When Execute's stream is subscribed to, it checks the feature and the time, starts a
 * match in an enabled mode and puts its id in the repository. An error that would repeat drops the
 * schedule; others reach the caller as an InitializationException. NotifyNewMatchEvent is a
 * separate call that reports the match to analytics.
 */
using System.Globalization;
using Zandrel.Cartridges;
using Zandrel.Core.Analytics;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Tests.Editor.BotChallenge;
using Zandrel.Web.Client.Error;

namespace Zandrel.Core.Bots;

/// <summary>Once the time of a scheduled bot challenge has passed, starts that match for the dashboard to offer.</summary>
public sealed class StartBotMatch(
    IPlayerPrefs playerPrefs,
    IUserProfileService userProfileService,
    IBotMatchRepository botMatchRepository,
    IReadOnlyList<ICartridgeMatchService> cartridgeMatchServices,
    IFeature feature,
    INotifyEvent notifyEvent,
    IMatchService matchService)
{
    /// <summary>
    /// Worked out at each use, so the key follows the current user.
    /// </summary>
    private string BotIdKey => BotChallengeSchedule.BotIdKey(userProfileService.Get().Value.Id);

    private string TimeKey => BotChallengeSchedule.TimeKey(userProfileService.Get().Value.Id);

    /// <summary>
    /// Defer runs the checks inside the stream, so a stored time that can't be parsed becomes an
    /// error that the catch sees. The catch has to stand before SelectError, which wraps errors in
    /// a type that IsHopeless doesn't match.
    /// </summary>
    public IObservable<Unit> Execute() => Observable
        .Defer(() => feature.IsBotChallengeEnabled() && IsDue() ? Challenge() : Streams.ReturnUnit())
        .CatchErrorWhere(IsHopeless, DropSchedule)
        .SelectError(error => new InitializationException("StartBotMatch", error));

    public void NotifyNewMatchEvent(ITurnBasedMatch match) => notifyEvent.Execute(GameplayEventsProvider.NewGame(
        "dashboard",
        hasBot: true,
        "normal",
        match.OpponentId,
        matchService.GetMyTurnMatches().Count,
        isFriend: false,
        match.Id,
        nameof(GameMode.ZIDEDER),
        automaticBotMatch: true,
        isRematch: false));

    /// <summary>A schedule that fails like this would fail at every start, and the player would never get in.</summary>
    private static bool IsHopeless(Exception error) => error is FormatException or HttpWebResponseError { StatusCode: >= 400 and < 500 and not 401 };

    /// <summary>
    /// A missing or empty time means that nothing is scheduled. A challenge set for 18:00:00 is due
    /// just after that moment, not at it.
    /// </summary>
    private bool IsDue() => playerPrefs.GetString(TimeKey, "") is { Length: > 0 } time
        && DateTime.ParseExact(time, BotChallengeSchedule.TimePattern, CultureInfo.InvariantCulture) < Clock.Now;

    /// <summary>
    /// The shuffle picks one of the enabled modes at random. The match id is stored only after the
    /// rematch has succeeded.
    /// </summary>
    private IObservable<Unit> Challenge() => cartridgeMatchServices.Where(service => service.IsModeEnabled()).Shuffle().First()
        .Rematch(playerPrefs.GetString(BotIdKey, ""))
        .Do(match => botMatchRepository.Set(match.Id))
        .AsUnit();

    /// <summary>
    /// A 404 or a malformed time leads here. A 401 or a 500 doesn't, so the schedule survives for
    /// another try.
    /// </summary>
    private IObservable<Unit> DropSchedule() => CreateObservable.FromAction(() =>
    {
        Log.Warning("Dropped a bot challenge that can't be played");
        // IsDue reads an empty time as no schedule.
        playerPrefs.Set(BotIdKey, "");
        playerPrefs.Set(TimeKey, "");
    });
}
