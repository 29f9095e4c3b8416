using System.Globalization;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Bonus;

public sealed class BonusService(
    ILoggedUserInfoRepository loggedUserInfo,
    IPlayerPrefs playerPrefs,
    IUserProfileService userProfileService,
    IGameSettingsService gameSettings,
    IApiTimeService timeService,
    IWalletApi wallet,
    INotifyEvent notifyEvent) : IBonusService
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private string Key => $"{userProfileService.Get().Value.Id}_BonusTimeKey";

    private int Countdown => gameSettings.GetInt(nameof(GameSetting.BONUS_COUNTDOWN_IN_SECONDS));

    // Nobody is playing while a logout is under way, and a bonus poll left running then must not ask.
    public IObservable<int> GetRemainingSeconds() => Observable.Defer(() =>
    {
        if (!userProfileService.Get().HasValue) return Observable.Empty<int>();

        var key = Key;
        return timeService.GetUtcNow().Select(now => RemainingSeconds(key, now));
    });

    // A countdown on screen can tick once more after a logout.
    public int GetLocalRemainingSeconds() => userProfileService.Get().HasValue ? RemainingSeconds(Key, timeService.GetLocalUtcNow()) : 0;

    public IObservable<Maybe<Capital>> GrantReward() => Observable.Defer(() =>
    {
        // All that can fail or take time comes first, so that the deposit and the next claim time are one step.
        var key = Key;
        var grant = timeService.GetUtcNow()
            .SelectMany(_ => wallet.Wallet(), (now, _) => now)
            .SelectMany(now => RemainingSeconds(key, now) > 0 ? Observable.Return(Maybe<Capital>.None) : Grant(key, now))
            .PublishLast();
        grant.Connect();
        return grant;
    });

    private IObservable<Maybe<Capital>> Grant(string key, DateTime now)
    {
        var type = gameSettings.GetString(nameof(GameSetting.BONUS_REWARD_TYPE));
        var quantity = gameSettings.GetInt(nameof(GameSetting.BONUS_REWARD_QTY));
        if (!Enum.IsDefined(typeof(Currency), type))
            throw new InvalidOperationException($"The bonus is paid in '{type}', which is not a currency.");

        var reward = new Capital(Enum.Parse<Currency>(type), quantity);
        notifyEvent.Execute(MonetizationEventsProvider.VideoReward("daily_bonus", quantity, finished: true));
        return wallet.Deposit(reward).Select(_ =>
        {
            StoreClaimTime(key, now, Countdown);
            notifyEvent.Execute(ConversionEventsProvider.OnClaimBonus(success: true, type, quantity));
            return Maybe.Some(reward);
        });
    }

    /// <summary>The first asking starts the countdown; a new player doesn't have to wait.</summary>
    private int RemainingSeconds(string key, DateTime now) =>
        DateTime.TryParseExact(playerPrefs.GetString(key), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var claimTime)
            ? (int)Math.Clamp(Math.Round((claimTime - now).TotalSeconds), 0, int.MaxValue)
            : StoreClaimTime(key, now, loggedUserInfo.Get().IsNew ? 0 : Countdown);

    private int StoreClaimTime(string key, DateTime now, int seconds)
    {
        playerPrefs.Set(key, now.AddSeconds(seconds).ToString(TimeFormat, CultureInfo.InvariantCulture));
        return seconds;
    }
}
