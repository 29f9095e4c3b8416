using System.Text.Json;
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Json;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Progressions.Infrastructure;

/// <param name="progression">
/// Takes the backend's level back after an XP change that failed, as the wallet does its balance: the XP was added here already.
/// </param>
/// <param name="onRecord">
/// The logged-in player's kept changes that the backend hasn't taken yet: the level read from the backend counts the XP that
/// they add, as the wallet does their coins.
/// </param>
public sealed class BackendProgressionApi(
    IUserProfileService userProfileService,
    InMemoryLevelDefinitions levelDefinitions,
    IProgressionService progression,
    Func<IReadOnlyList<PendingChange>> onRecord)
    : IProgressionApi
{
    // The backend knows these two routes with the double slash.
    private static string Users => ServerAddresses.Backend + "//users";

    public IObservable<Level> LoadProgression() => AccountId()
        .SelectMany(id => HttpBuilder.Get(Users + "/{0}/progression", id).Send())
        .Select(response => response.BodyAs<ProgressionDTO>())
        .Do(reply => levelDefinitions.Set(reply.LevelSettings))
        .Select(reply => new Level(reply.Level.Number, reply.Level.Xp, levelDefinitions.Get(reply.Level.Number).MaxXp))
        .Select(level => ProgressionService.Advance(levelDefinitions, level, onRecord().Sum(XpOf)));

    /// <summary>The XP that a kept change adds once the backend takes it; none for a change that isn't one of XP.</summary>
    public static int XpOf(PendingChange change)
    {
        if (change.Method != "POST" || !Uri.TryCreate(change.Url, UriKind.Absolute, out var url)
            || url.AbsolutePath.Split('/') is not [.., "users", _, "xp"] || change.Body is null)
            return 0;

        try
        {
            using var body = JsonDocument.Parse(change.Body);
            return body.RootElement.TryGetProperty("quantity", out var quantity) && quantity.TryGetInt32(out var xp) && xp > 0 ? xp : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    // After a refusal only the backend knows the XP. A failure that may pass leaves the change on record, to go later: reading the
    // XP now would take back what it adds, and in an outage open the reload popup in the middle of a turn.
    public void IncrementXp(int xpToIncrement, ChangeGroup? turn = null) => AccountId()
        .SelectMany(id => HttpBuilder.Post(Users + "/{0}/xp", JsonObject.Create().Add("quantity", xpToIncrement).ToString(), id).Kept(turn?.Follower).Send())
        .AsUnit()
        .Catch((Exception error) => error is HttpError { ResponseCode: < 500 and not 401 }
            ? LoadProgression().Do(progression.SetCurrent).AsUnit()
            : Observable.Empty<Unit>())
        .CatchIgnore()
        .Subscribe();

    private IObservable<string> AccountId() => userProfileService.GetAccountId().Where(id => id.Length > 0);
}
