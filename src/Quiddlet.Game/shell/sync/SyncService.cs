using Zandrel.Core.Analytics;
using Zandrel.Core.Bots;
using Zandrel.Core.Collectibles;
using Zandrel.Core.Friends;
using Zandrel.Core.Lives.Domain;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Progressions;
using Zandrel.Core.Progressions.Infrastructure;
using Zandrel.Core.Riddles.Dictionaries;
using Zandrel.Core.Settings;
using Zandrel.Core.Shop;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Services;
using Zandrel.Sessions.Actions;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.MainApplication.Services;

/// <summary>Brings the logged-in player's state from the backend into the services before the home screen opens.</summary>
public sealed class SyncService
{
    private readonly Disposer _subscriptions = new();

    public required CampaignService Campaign { private get; init; }
    public required IGameSettingsService GameSettings { private get; init; }

    public required InProgressMatchService InProgressMatches { private get; init; }

    public required IMatchService Matches { private get; init; }

    public required MatchNotificationService MatchNotifications { private get; init; }

    public required StartBotMatch StartBotMatch { private get; init; }

    public required IUserLivesService Lives { private get; init; }

    public required IProgressionApi ProgressionApi { private get; init; }

    public required IProgressionService Progression { private get; init; }

    public required InMemoryLevelDefinitions LevelDefinitions { private get; init; }

    public required IQdxWalletService Wallet { private get; init; }

    public required PendingChanges PendingChanges { private get; init; }

    public required IWalletApi UserWallet { private get; init; }

    public required IFriendsService Friends { private get; init; }

    public required InitializePushNotifications InitializePushNotifications { private get; init; }
    public required InitializeLocalNotifications InitializeLocalNotifications { private get; init; }

    public required IMissionsRepository Missions { private get; init; }

    public required LogUnlockedCollectionItem LogUnlockedItems { private get; init; }

    public required AddUnlockedCollectibleItemToRepository KeepUnlockedItems { private get; init; }

    public required IFeature Feature { private get; init; }

    public required IUserProfileService UserProfileService { private get; init; }

    public required KeepSessionAlive KeepSessionAlive { private get; init; }

    public required InitializeShop InitializeShop { private get; init; }

    public required CustomLevenshteinCalculator WordsCalculator { private get; init; }

    public required CustomLevenshteinCalculator NamesCalculator { private get; init; }

    /// <summary>
    /// Emits a unit for each bit of progress, and starts the background jobs when it completes. The jobs' streams are
    /// obtained now, and a retry subscribes to them again.
    /// </summary>
    public IObservable<Unit> Synchronize() =>
        SendPendingChanges().Concat(SequentialJobs()).Concat(SyncJobs()).DoOnCompleted(StartNonBlockingJobs);

    /// <summary>Ends what the last synchronisation left listening.</summary>
    public void ClearSubscriptions() => _subscriptions.Dispose();

    /// <summary>A testing aid: puts the player at the start of the level that the "ForcedUserLevel" setting names, if any.</summary>
    public void SetForcedUserLevel()
    {
        if (QdxSettings.GetIntOrDefault("ForcedUserLevel") is var number and not 0)
            Progression.SetCurrent(new Level(number, 0, LevelDefinitions.Get(number).MaxXp));
    }

    private static IObservable<Unit> Together(params IObservable<Unit>[] jobs) => jobs.ToObservable().Merge();

    /// <summary>Nobody waits for such a job, so its failure is only logged and spares the others.</summary>
    private static void RunInBackground(params IObservable<Unit>[] jobs) =>
        Array.ForEach(jobs, job => job.Subscribe(_ => { }, error => Log.Error($"A background job failed: {error}")));

    /// <summary>
    /// What an earlier run left unacknowledged goes first, in its order, so that every job after it reads the settled figures.
    /// A change that the backend keeps failing stays on record for the next time and doesn't hold up the start; a backend that
    /// can't be reached fails it. A wallet read in between no longer holds.
    /// </summary>
    private IObservable<Unit> SendPendingChanges() => PendingChanges.Drain()
        .Do(settled =>
        {
            if (settled > 0) UserWallet.ForgetBalance();
        })
        .AsUnit();

    private IObservable<Unit> SequentialJobs() => Observable.Concat(
    [
        Campaign.Postulate(),
        Together(
        [
            InProgressMatches.PassTurn(),

            Lives.LoadLives(),

            GameSettings.Initialize(),
        ]),
        StartBotMatch.Execute(),
    ]);

    private IObservable<Unit> SyncJobs() => Together(
    [
        ProgressionApi.LoadProgression().Do(Progression.SetCurrent).AsUnit().SelectError(error => new InitializationException("LoadProgression", error)),

        MatchNotifications.LoadNotifications(),

        InitializeLocalNotifications.Execute(),

        Matches.LoadMatches(),

        Missions.Initialize(),

        LoadShop(),

        Friends.Refresh().AsUnit(),
    ]);

    /// <summary>The game can be played without a shop, so a failure here doesn't hold up the start.</summary>
    private IObservable<Unit> LoadShop() => Feature.IsShopEnabled()
        ? UserProfileService.GetAccountId().SelectMany(InitializeShop.Execute).Catch(Streams.ReturnUnit())
        : Streams.ReturnUnit();

    private void StartNonBlockingJobs()
    {
        // A restart or a new login synchronises again, and must not listen twice.
        ClearSubscriptions();
        LogUnlockedItems.StartLogging().AddTo(_subscriptions);
        KeepUnlockedItems.Execute().AddTo(_subscriptions);
        KeepSessionAlive.Execute().AddTo(_subscriptions);

        RunInBackground(
        [
            InitializePushNotifications.Execute(),

            WordsCalculator.Load(),
            NamesCalculator.Load(),

            Wallet.LoadProducts(),
        ]);
    }
}
