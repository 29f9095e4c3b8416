using Cartridge.Core.Domain.User;
using Zandrel.Web.Utilities;

namespace Cartridge.Core.Domain.Host;

/// <summary>All that a game mode may ask of the application that hosts it.</summary>
public interface ICartridgeHost
{
    /// <summary>
    /// Offers a second chance if the rules allow one. Exactly one callback runs, later. The first gets the coins that the mode
    /// must take from <paramref name="playerCoins"/> (0 after a video): the host charges nothing itself.
    /// </summary>
    void ShowSecondChance(
        Action<long> onSecondChanceUsed,
        Action onSecondChanceSkipped,
        long playerCoins,
        string secondChanceTitleTid,
        string secondChanceDescriptionTid,
        string placement);

    IObservable<ICartridgeUser> GetUser(string userId);

    /// <summary>Settles a turn without waiting for the backend.</summary>
    void UpdateEconomy(int xp, int coinsWon, int coinsLost);

    /// <summary>
    /// Uploads a turn that has ended and settles it as <see cref="UpdateEconomy"/> does, as one: the coins and XP are on record
    /// with the upload before it leaves, so a failure or a quit can't lose one without the other, and they are paid once the
    /// upload is accepted.
    /// </summary>
    /// <param name="upload">Makes the upload, as the leader of the group of kept changes that it is given.</param>
    IObservable<T> SettleTurn<T>(Func<ChangeGroup, IObservable<T>> upload, int xp, int coinsWon, int coinsLost);

    string GetLanguage();

    Dictionary<string, object> GetMatchMetadata(string matchId);

    /// <summary>Two entries: "IsAutomaticBotMatch" (a bool) and "OpponentType" (the type's name).</summary>
    Dictionary<string, object> GetMatchMetadata(string matchId, Maybe<string> opponentId);
}
