/*
 * Sets the player's id, name, lives, coins and level on the hub. Execute can run repeatedly: it
 * reads the profile and lives afresh, then replaces the wallet and level subscriptions of the
 * previous run.
 */
using Zandrel.Analytics;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Progressions;
using Zandrel.Core.Wallet.Domain;
using Zandrel.TurnBased.Domain;
using Zandrel.TurnBased.Events.Domain;

namespace Zandrel.TurnBased.Events.Actions;

/// <summary>Reports who the logged-in player is and what they have. It runs after every synchronisation, earn and spend.</summary>
public sealed class TagUserProperties(
    EventTagger eventTagger,
    IGetUserProfile getUserProfile,
    ProgressionService progression,
    IWalletApi wallet,
    QdxUserPropertyKeys keys,
    IUserPropertiesRepository userProperties,
    MemoryUserLives lives) : ITagAction
{
    /// <summary>
    /// Disposed and then filled again in each run, so it has to accept subscriptions after
    /// disposal.
    /// </summary>
    private readonly Disposer _subscriptions = new();

    public void Execute()
    {
        // Takes the profile's value without a check, so a player must be logged in.
        var user = getUserProfile.Execute().Value;
        eventTagger.SetUserProperty(keys.USER_ID, user.Id);
        eventTagger.SetUserProperty(keys.USERNAME, user.Name);
        // If the fact is not stored, the name is left alone. For a non-social player an empty text
        // is sent, because a null would be dropped and an earlier name would stay.
        userProperties.Get<bool>(keys.IS_SOCIAL).Do(isSocial => eventTagger.SetUserProperty(keys.FACEBOOK_NAME, isSocial ? user.Name : ""));
        eventTagger.SetUserProperty(keys.LIVES_BALANCE, lives.Get()?.Quantity());

        // Without this, each run would add another pair of subscriptions and report the same
        // change several times.
        _subscriptions.Dispose();
        wallet.Wallet()
            .CatchIgnore(error => Log.Warning($"The coin balance is not reported: {error.Message}"))
            .Subscribe(current => eventTagger.SetUserProperty(keys.COINS_BALANCE, current.GetAmount(Currency.SOFT_CURRENCY)))
            .AddTo(_subscriptions);

        // Reports the current level now, since the subscription below only reacts to increases.
        TagLevel();
        progression.Stream.OfType<LevelIncreased>().Subscribe(_ => TagLevel()).AddTo(_subscriptions);
    }

    private void TagLevel() => eventTagger.SetUserProperty(keys.LEVEL, progression.GetCurrent()?.Number);
}
