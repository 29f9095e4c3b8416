using System.Globalization;

namespace Quiddlet.Bench;

/// <summary>
/// The server's settings with every bound on what one sending address or one player may do lifted as far as it goes. The load
/// of a benchmark comes from one machine and is meant to reach the work itself, not the bounds that would take it for a flood.
/// What shares out the work, such as the password hashes done at once, stays as it is.
/// </summary>
internal static class LiftedBounds
{
    private static readonly Dictionary<string, long> Largest = new()
    {
        ["LoginsPerAddressPerMinute"] = int.MaxValue,
        ["LoginsPerDevicePerMinute"] = int.MaxValue,
        ["WrongPasswordsPerFiveMinutes"] = int.MaxValue,
        ["WrongPasswordsFromAnywherePerFiveMinutes"] = int.MaxValue,
        ["RecoveriesPerAddressPerHour"] = int.MaxValue,
        ["RecoveriesPerEmailPerHour"] = int.MaxValue,
        ["RecoveriesFromAnywherePerHour"] = int.MaxValue,
        ["PasswordChangesPerHour"] = int.MaxValue,
        ["GuestsPerAddressPerHour"] = int.MaxValue,
        ["GuestsPerAddressPerDay"] = int.MaxValue,
        ["RegistrationsPerAddressPerHour"] = int.MaxValue,
        ["GuestsPerNetworkPerHour"] = int.MaxValue,
        ["RegistrationsPerNetworkPerHour"] = int.MaxValue,
        ["GuestsPerNetworkPerDay"] = int.MaxValue,
        ["GuestsPerProviderPerDay"] = int.MaxValue,
        ["RiddleUploadsPerAddressPerDay"] = int.MaxValue,
        ["UploadBytesPerAddressPerDay"] = long.MaxValue,
        ["InvitationsPerHour"] = int.MaxValue,
        ["RiddleUploadsPerHour"] = int.MaxValue,
        ["TakenReadsPerMinute"] = int.MaxValue,
        ["TakenReadsAtOnce"] = int.MaxValue,
        ["UploadBytesPerDay"] = int.MaxValue,
        ["IdentitiesPerPlayer"] = 1000,
        ["UnfinishedMatchesPerOpponent"] = 1000,
        ["UnfinishedBotMatchesPerPlayer"] = 10_000,
        ["MatchesPerDay"] = 100_000,
        ["WaitingMatchesPerPlayer"] = 1000,
        ["UnplayedChallengesPerPlayer"] = 10_000,
        ["SalesPerDay"] = 100_000,
        ["MissionDiscardsPerDay"] = 100_000,
        ["UploadedRiddleVerdictsPerDay"] = 100_000,
    };

    public static Dictionary<string, string?> Settings() =>
        Largest.ToDictionary(bound => bound.Key, string? (bound) => bound.Value.ToString(CultureInfo.InvariantCulture));
}
