/*
 * Fetches the player's settings from the backend for GameSettingsService to store.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Core.Settings;

public interface IGameSettingsGateway
{
    IObservable<IReadOnlyDictionary<string, string>> Get();
}

public sealed class BackendGameSettingsApi(IUserProfileService userProfileService) : IGameSettingsGateway
{
    /// <summary>
    /// Names are put in capitals because the repository looks them up that way. Two names that
    /// differ only in case would make ToDictionary throw.
    /// </summary>
    public IObservable<IReadOnlyDictionary<string, string>> Get() => userProfileService.GetAccountId()
        .SelectMany(id => HttpBuilder.Get(ServerAddresses.Backend + "/users/{0}/game/settings", id).Send())
        .Select(response => response.BodyAs<Reply>().Settings.ToDictionary(setting => setting.Key.ToUpperInvariant(), setting => setting.Value));

    internal sealed record Reply(Dictionary<string, string> Settings);
}
