using System.ComponentModel.DataAnnotations;
using System.Globalization;
using Quiddlet.Server.Economy;
using Quiddlet.Server.Zideder;

namespace Quiddlet.Server.Hosting;

/// <summary>Everything an operator can tune, with its default.</summary>
internal sealed class ServerSettings : IValidatableObject
{
    private const int Week = 7 * 24 * 3600;

    public Version? MinimumClientVersion { get; set; }

    /// <summary>The game reads a number and a segment out of this name.</summary>
    [Required, RegularExpression(@"QDX-AB\d{1,9}-.+")]
    public string Campaign { get; set; } = "QDX-AB034-LEMMAS_WITH_IMAGES";

    public Dictionary<string, string> GameSettings { get; } = new(StringComparer.OrdinalIgnoreCase)
    {
        ["BONUS_ENABLED"] = "true",
        ["BONUS_COUNTDOWN_IN_SECONDS"] = "86400",
        ["BONUS_REWARD_QTY"] = "100",
        ["BONUS_REWARD_TYPE"] = nameof(Currency.SOFT_CURRENCY),
        ["FACEBOOK_FRIENDS_ENABLED"] = "false",
    };

    [Range(1, 3650)] public int AccessTokenDays { get; set; } = 30;
    [Range(1, 10_000_000)] public int PasswordIterations { get; set; } = 210_000;
    [Range(1, 1440)] public int RecoveryPasswordMinutes { get; set; } = 60;
    [Range(1, int.MaxValue)] public int LoginsPerAddressPerMinute { get; set; } = 60;
    [Range(1, int.MaxValue)] public int LoginsPerDevicePerMinute { get; set; } = 60;
    [Range(1, int.MaxValue)] public int WrongPasswordsPerFiveMinutes { get; set; } = 10;
    [Range(1, int.MaxValue)] public int WrongPasswordsFromAnywherePerFiveMinutes { get; set; } = 200;
    [Range(1, int.MaxValue)] public int RecoveriesPerAddressPerHour { get; set; } = 20;
    [Range(1, int.MaxValue)] public int RecoveriesPerEmailPerHour { get; set; } = 5;
    [Range(1, int.MaxValue)] public int RecoveriesFromAnywherePerHour { get; set; } = 5;
    [Range(0, int.MaxValue)] public int RecoveriesFromKnownAddressesPerHour { get; set; } = 1;
    [Range(1, int.MaxValue)] public int PasswordChangesPerHour { get; set; } = 10;
    [Range(1, int.MaxValue)] public int GuestsPerAddressPerHour { get; set; } = 100;
    [Range(1, int.MaxValue)] public int GuestsPerAddressPerDay { get; set; } = 300;
    [Range(1, int.MaxValue)] public int RegistrationsPerAddressPerHour { get; set; } = 50;
    [Range(1, int.MaxValue)] public int GuestsPerNetworkPerHour { get; set; } = 200;
    [Range(1, int.MaxValue)] public int RegistrationsPerNetworkPerHour { get; set; } = 100;
    [Range(1, int.MaxValue)] public int GuestsPerNetworkPerDay { get; set; } = 1000;
    [Range(1, int.MaxValue)] public int GuestsPerProviderPerDay { get; set; } = 10_000;
    [Range(1, int.MaxValue)] public int RiddleUploadsPerAddressPerDay { get; set; } = 200;
    [Range(1, long.MaxValue)] public long UploadBytesPerAddressPerDay { get; set; } = 100L * 1024 * 1024;
    [Range(1, 128)] public int Ipv6PrefixLength { get; set; } = 64;
    [Range(1, 1000)] public int IdentitiesPerPlayer { get; set; } = 10;
    [Range(0, 1000)] public int KnownAddressesPerPlayer { get; set; } = 10;
    [Range(0, 1000)] public int KnownDevicesPerPlayer { get; set; } = 10;
    [Range(1, 3650)] public int KnownAddressDays { get; set; } = 90;
    [Range(1024, 16 * 1024 * 1024)] public int ThrottleSketchWidth { get; set; } = 128 * 1024;
    [Range(1, 1024)] public int PasswordHashesAtOnce { get; set; } = Math.Max(1, Environment.ProcessorCount / 2);
    [Range(0, 1024)] public int PasswordHashesForKnownAddresses { get; set; } = Math.Max(1, Environment.ProcessorCount / 8);
    [Range(0, 60_000)] public int PasswordHashWaitMilliseconds { get; set; } = 1000;
    [Range(1, int.MaxValue)] public int InvitationsPerHour { get; set; } = 60;
    [Range(1, int.MaxValue)] public int RiddleUploadsPerHour { get; set; } = 20;
    [Range(1, int.MaxValue)] public int TakenReadsPerMinute { get; set; } = 3000;
    [Range(1, int.MaxValue)] public int TakenReadsAtOnce { get; set; } = 2000;
    [Range(1, 1000)] public int UnfinishedMatchesPerOpponent { get; set; } = 5;
    [Range(1, 10_000)] public int UnfinishedBotMatchesPerPlayer { get; set; } = 100;
    [Range(1, 100_000)] public int MatchesPerDay { get; set; } = 500;
    [Range(1, 1000)] public int WaitingMatchesPerPlayer { get; set; } = 10;
    [Range(1, 10_000)] public int UnplayedChallengesPerPlayer { get; set; } = 50;
    [Range(1, 100_000)] public int SalesPerDay { get; set; } = 50;
    [Range(1, 100_000)] public int MissionDiscardsPerDay { get; set; } = 200;
    [Range(1, int.MaxValue)] public int UploadBytesPerDay { get; set; } = 10 * 1024 * 1024;
    [Range(1, 100_000)] public int UploadedRiddleVerdictsPerDay { get; set; } = 500;
    [Range(1, 1000)] public int SessionsPerPlayer { get; set; } = 50;
    [Range(1, 1000)] public int AccessTokensPerSession { get; set; } = 5;
    [Range(1, 100_000)] public int InvitationsPerPlayer { get; set; } = 100;
    [Range(1, 1000)] public int PushTokensPerPlayer { get; set; } = 20;
    [Range(1, 100_000)] public int KeptRepliesPerPlayer { get; set; } = 1000;
    public SmtpSettings Smtp { get; } = new();

    [Range(0, Wallet.MaxBalance)] public int StartingCoins { get; set; } = 500;
    [Range(0, Wallet.MaxBalance)] public int StartingTrinkets { get; set; } = 20;

    /// <summary>The price or prize of each product, in coins.</summary>
    public Dictionary<Product, int> Prices { get; } = new()
    {
        [Product.MINIGAME] = 5,
        [Product.TRINKET] = 10,
        [Product.SECOND_CHANCE] = 20,
        [Product.MATCH] = 200,
        [Product.ONELIVE] = 30,
        [Product.WIN_RUZAZ_EDID_MATCH] = 100,
        [Product.LOSE_RUZAZ_EDID_MATCH] = 10,
        [Product.POWERUP_SKIP_RIDDLE] = 40,
        [Product.POWERUP_REMOVE_OPTION] = 20,
        [Product.POWERUP_REVEAL_LETTER] = 15,
    };

    [Range(1, 1000)] public int MaxLives { get; set; } = 10;
    [Range(1, Week)] public int LifeIntervalSeconds { get; set; } = 180;

    [Range(2, 1000)] public int LevelCount { get; set; } = 60;
    [Range(1, 10_000)] public int FirstLevelXp { get; set; } = 3;
    [Range(0, 1000)] public int ExtraXpPerLevel { get; set; } = 1;

    [Range(0, Week)] public int MissionWaitSeconds { get; set; } = 600;

    [Range(0, Week)] public int OpponentWaitSeconds { get; set; } = 120;
    [Range(0, Week)] public int BotReplySeconds { get; set; } = 10;
    [Range(0.0, 1.0)] public double BotAccuracy { get; set; } = 0.6;
    [Required] public string FirstBoard { get; set; } = "Board75";

    /// <summary>The boards drawn from after a player's first match; when empty, all of them.</summary>
    public List<string> LaterBoards { get; } = [];

    /// <exception cref="ValidationException">A setting is unknown, mistyped or out of range.</exception>
    public static ServerSettings Read(BackendServerOptions options)
    {
        var settings = new ServerSettings();
        if (options.Embedded)
            settings.OpponentWaitSeconds = 0;

        try
        {
            new ConfigurationBuilder().AddInMemoryCollection(options.Settings).Build()
                .Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
        }
        catch (InvalidOperationException error)
        {
            throw new ValidationException(error.Message, error);
        }

        Validator.ValidateObject(settings, new ValidationContext(settings), validateAllProperties: true);
        Validator.ValidateObject(settings.Smtp, new ValidationContext(settings.Smtp), validateAllProperties: true);
        return settings;
    }

    public IEnumerable<ValidationResult> Validate(ValidationContext validationContext)
    {
        foreach (var (product, _) in Prices.Where(price => price.Value is < 0 or > Wallet.MaxChange))
            yield return new ValidationResult($"The price of {product} must be between 0 and {Wallet.MaxChange}.");

        foreach (var board in LaterBoards.Append(FirstBoard).Where(id => Board.All.All(board => board.Id != id)))
            yield return new ValidationResult($"There is no board named {board}.");

        foreach (var (name, _) in GameSettings.Where(setting => !GameCanRead(setting.Key, setting.Value)))
            yield return new ValidationResult($"The game couldn't read this value of {name}.");
    }

    private static bool GameCanRead(string name, string value) => name switch
    {
        "BONUS_ENABLED" or "FACEBOOK_FRIENDS_ENABLED" => bool.TryParse(value, out _),
        "BONUS_COUNTDOWN_IN_SECONDS" or "BONUS_REWARD_QTY" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out _),
        "BONUS_REWARD_TYPE" => Enum.GetNames<Currency>().Contains(value),
        _ => true,
    };
}
