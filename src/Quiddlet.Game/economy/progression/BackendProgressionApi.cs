using System.Text.Json;
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.Wallet.Infrastructure;
using Zandrel.Json;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Progressions.Infrastructure;

/// <param name="progression">
/// Takes the backend's level back after an XP change that failed, as the wallet does its balance: the XP was added here already.
/// </param>
/// <param name="onRecord">
/// The logged-in player's kept changes that are still on record: the level read from the backend counts the XP that those that it
/// hasn't taken add, as the wallet does their coins.
/// </param>
public sealed class BackendProgressionApi(
    IUserProfileService userProfileService,
    InMemoryLevelDefinitions levelDefinitions,
    IProgressionService progression,
    Func<IReadOnlyList<PendingChange>> onRecord)
    : IProgressionApi
{
    /// <summary>What a kept change adds to the player's XP, by name.</summary>
    public const string Xp = "XP";

    // The backend knows these two routes with the double slash.
    private static string Users => ServerAddresses.Backend + "//users";

    private readonly TakenRead _takenRead = new("the level");

    /// <summary>
    /// The backend's level with the XP that the changes on record which it hasn't taken add. Only the backend knows whether it
    /// took a change, whose reply may have been lost: it names those that it has taken of the changes asked about, read with the
    /// level, as it does for the wallet. A backend of an earlier version has no such read: it is asked once a run, and then every
    /// change on record counts, as it does once when a page other than the backend's answers the read (a proxy's that turns posts
    /// away).
    /// </summary>
    public IObservable<Level> LoadProgression() => AccountId().SelectMany(id =>
    {
        var changes = onRecord().Select(change => (change.Key, Xp: XpOf(change))).Where(each => each.Xp > 0).ToList();
        IObservable<Level> Plain() =>
            HttpBuilder.Get(Users + "/{0}/progression", id).Send().Select(response => Read(response, [.. changes.Select(each => each.Xp)]));

        return changes.Count == 0
            ? Plain()
            : _takenRead.Read(
                () => HttpBuilder.Post(Users + "/{0}/progression/taken", TakenDto.Asking(changes.Select(each => each.Key)), id)
                    .Send(isExpected: TakenDto.ReadsAsBefore)
                    .Select(response => Read(response, TakenDto.Untaken("The level", changes, response.BodyAs<TakenDto>().Taken))),
                Plain);
    });

    /// <summary>
    /// The XP that a kept change adds once the backend takes it, as written where it was made; none for a change that isn't one
    /// of XP. A change kept by an earlier version says it in its body.
    /// </summary>
    public static int XpOf(PendingChange change)
    {
        if (change.Adds is { } adds) return adds.TryGetValue(Xp, out var added) && added is > 0 and <= int.MaxValue ? (int)added : 0;
        if (change.Method != "POST" || !Uri.TryCreate(change.Url, UriKind.Absolute, out var url)
            || url.AbsolutePath.Split('/') is not [.., "users", _, "xp"] || change.Body is null)
            return 0;

        try
        {
            using var body = JsonDocument.Parse(change.Body);
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty("quantity", out var quantity)
                && quantity.ValueKind == JsonValueKind.Number && quantity.TryGetInt32(out var xp) && xp > 0 ? xp : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    // After a refusal only the backend knows the XP. A failure that may pass leaves the change on record, to go later: reading the
    // XP now would take back what it adds, and in an outage open the reload popup in the middle of a turn.
    public void IncrementXp(int xpToIncrement, ChangeGroup? turn = null) => AccountId()
        .SelectMany(id => HttpBuilder.Post(Users + "/{0}/xp", JsonObject.Create().Add("quantity", xpToIncrement).ToString(), id)
            .Kept(turn?.Follower, new Dictionary<string, long> { [Xp] = xpToIncrement })
            .Send())
        .AsUnit()
        .Catch((Exception error) => error is HttpError { ResponseCode: < 500 and not 401 }
            ? LoadProgression().Do(progression.SetCurrent).AsUnit()
            : Observable.Empty<Unit>())
        .CatchIgnore()
        .Subscribe();

    private Level Read(HttpResponse response, List<int> untaken)
    {
        var reply = response.BodyAs<ProgressionDTO>();
        levelDefinitions.Set(reply.LevelSettings);
        if (untaken.Count > 0) Log.Info($"The level counts the XP of {untaken.Count} change(s) still on record: {untaken.Sum()}");
        var level = new Level(reply.Level.Number, reply.Level.Xp, levelDefinitions.Get(reply.Level.Number).MaxXp);
        return ProgressionService.Advance(levelDefinitions, level, untaken.Sum());
    }

    private IObservable<string> AccountId() => userProfileService.GetAccountId().Where(id => id.Length > 0);
}
