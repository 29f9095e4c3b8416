/*
 * Answers one game mode's requests through the application's services. A mode settles coins and XP
 * alone with UpdateEconomy, or together with the upload of a turn with SettleTurn, which ties them
 * by a shared ChangeGroup. Both paths end in the private UpdateEconomy, where a null group means
 * that no turn is involved. Players and match metadata are gathered from several services at each
 * request.
 */
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.User;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Services;
using Zandrel.TurnBased.EngineDelivery.Avatar.Domain;
using Zandrel.Web.Utilities;

namespace Zandrel.Cartridges.Host;

public sealed class CartridgeHost(string gameMode, CartridgeHostServices services) : ICartridgeHost
{
    public const string IsAutomaticBotMatchKey = "IsAutomaticBotMatch";
    public const string OpponentTypeKey = "OpponentType";

    private readonly QdxSecondChanceEconomy _qdxSecondChanceEconomy = new(services.WalletService);

    /// <summary>
    /// Each offer gets an economy of its own around playerCoins: with 90 coins, a price of 100
    /// can't be afforded, whatever the wallet holds.
    /// </summary>
    public void ShowSecondChance(
        Action<long> onSecondChanceUsed,
        Action onSecondChanceSkipped,
        long playerCoins,
        string secondChanceTitleTid,
        string secondChanceDescriptionTid,
        string placement) => services.SecondChanceProvider.Provide(
        onSecondChanceUsed,
        onSecondChanceSkipped,
        gameMode,
        new CartridgeSecondChanceEconomy(playerCoins, _qdxSecondChanceEconomy),
        secondChanceTitleTid,
        secondChanceDescriptionTid,
        placement);

    /// <summary>
    /// Ends with the first user, even if the profile or the avatar would emit again; a profile
    /// stream that completes empty becomes an error.
    /// </summary>
    public IObservable<ICartridgeUser> GetUser(string userId) => services.Profiles.Get(userId).SelectMany(AvatarOf, CreateUser).FirstAsync();

    public void UpdateEconomy(int xp, int coinsWon, int coinsLost) => UpdateEconomy(xp, coinsWon, coinsLost, turn: null);

    /// <summary>
    /// The result may complete without a value: that is how a failed upload looks to the caller
    /// while its turn is still on record.
    /// </summary>
    public IObservable<T> SettleTurn<T>(Func<ChangeGroup, IObservable<T>> upload, int xp, int coinsWon, int coinsLost)
    {
        // Made first, because the upload, the coins and the XP must all join the same group, and
        // its key later tells whether the turn is still on record.
        var turn = services.PendingChanges.Group();
        // The upload is subscribed to right here and may finish before the caller subscribes, so
        // its outcome is replayed. Further subscribers don't start another upload.
        var uploaded = new ReplaySubject<T>();

        // A failure that leaves the turn on record is no error: the turn goes later, and its match says so until it has.
        upload(turn).Catch((Exception error) => services.PendingChanges.HasOnRecord(change => change.Key == turn.Key)
                ? Observable.Empty<T>().DoOnCompleted(() => Log.Info($"The turn's upload failed ({error.Message}), and the turn stays on record"))
                : Observable.Throw<T>(error))
            .Subscribe(uploaded);
        // Must come before the group is closed, so that the coins and XP belong to the turn.
        UpdateEconomy(xp, coinsWon, coinsLost, turn);

        // Only once the turn is on the disk may it count as ended: a quit before would lose it with its coins.
        turn.Close().Subscribe(_ => Log.Info($"A turn is on record, with {coinsWon - coinsLost} coins and {xp} XP"));
        return uploaded;
    }

    private void UpdateEconomy(int xp, int coinsWon, int coinsLost, ChangeGroup? turn)
    {
        // Only the difference reaches the wallet: 30 won and 50 lost make -20, a withdrawal of 20,
        // while 50 and 50 make 0 and no call.
        var net = coinsWon - coinsLost;
        if (net != 0)
        {
            var coins = Capital.Coins(Math.Abs(net));
            (net > 0 ? services.WalletApi.Deposit(coins, turn) : services.WalletApi.Withdraw(coins, turn)).CatchIgnore(Log.Exception).Subscribe();
        }

        // XP goes both to the progression service and to the API, but only the API learns of the
        // turn. Unlike the coins, an amount of 0 is passed on too.
        services.ProgressionService.AddExperience(xp);
        services.ProgressionApi.IncrementXp(xp, turn);
    }

    public string GetLanguage() => services.TranslatorService.GetLanguage();

    public Dictionary<string, object> GetMatchMetadata(string matchId) => GetMatchMetadata(matchId, Maybe<string>.None);

    public Dictionary<string, object> GetMatchMetadata(string matchId, Maybe<string> opponentId) => new()
    {
        [IsAutomaticBotMatchKey] = services.PlayerPrefs.IsAutomaticBotMatch(matchId),
        [OpponentTypeKey] = services.PlayerPrefs.GetOpponentTypeName(opponentId),
    };

    // The match can't open without a picture, and a life has been spent on it: asking with no address yields the stock one.
    private IObservable<Avatar> AvatarOf(Profile profile) => services.AvatarService.Get(profile.PictureUrl, profile.UserId)
        .SwitchIfEmpty(() => services.AvatarService.Get(avatarUrl: null, profile.UserId));

    /// <summary>
    /// The games and lives are asked for without a user id, which is why they don't depend on the
    /// profile. With no lives to read, the count is 0.
    /// </summary>
    private ICartridgeUser CreateUser(Profile profile, Avatar avatar) => new User(
        profile.UserId,
        ActiveGames: services.MatchService.GetMyTurnMatchesFrom(services.Matches.GetAll()).Count,
        Lives: services.UserLivesService.Get()?.Quantity() ?? 0,
        profile.Name,
        services.SpriteUtilities.CreateSpriteFrom(avatar.Picture));
}
