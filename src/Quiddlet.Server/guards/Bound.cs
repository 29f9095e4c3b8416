/*
 * Defines the limits that the server counts against, as fixed instances that callers pass by
 * reference to the throttle, as FriendService does with Invitations. A bound pairs a name and a
 * window with a function that picks its limit out of ServerSettings. The instances are static and
 * hold no number themselves: the limit is known only once Limit is called with the settings.
 */
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Guards;

/// <summary>A limit over a fixed window of the clock. Each keeps counts of its own, which no other bound's key can reach.</summary>
internal sealed record Bound(string Name, TimeSpan Window, Func<ServerSettings, int> Limit)
{
    /// <summary>
    /// These three must stay above the bounds: static fields are initialised in the order they are
    /// written, so a bound placed before its window would be built with a window of zero.
    /// </summary>
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan FiveMinutes = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    public static readonly Bound Logins = new("logins", Minute, settings => settings.LoginsPerAddressPerMinute);
    public static readonly Bound DeviceLogins = new("logins from a device", Minute, settings => settings.LoginsPerDevicePerMinute);
    /// <summary>
    /// The setting is for the whole window: at 10, Limit gives 10 for five minutes, not for each
    /// minute.
    /// </summary>
    public static readonly Bound WrongPasswords = new("wrong passwords", FiveMinutes, settings => settings.WrongPasswordsPerFiveMinutes);
    public static readonly Bound WrongPasswordsFromAnywhere =
        new("wrong passwords from anywhere", FiveMinutes, settings => settings.WrongPasswordsFromAnywherePerFiveMinutes);
    public static readonly Bound RecoveriesFromAddress = new("recoveries from an address", Hour, settings => settings.RecoveriesPerAddressPerHour);
    public static readonly Bound RecoveriesOfEmail = new("recoveries of an e-mail address", Hour, settings => settings.RecoveriesPerEmailPerHour);
    /// <summary>
    /// Takes its limit from the setting for recoveries from anywhere, apart from the one for known
    /// addresses below.
    /// </summary>
    public static readonly Bound RecoveriesToInbox = new("recoveries to an inbox", Hour, settings => settings.RecoveriesFromAnywherePerHour);
    public static readonly Bound RecoveriesFromKnownAddresses =
        new("recoveries from known addresses", Hour, settings => settings.RecoveriesFromKnownAddressesPerHour);
    public static readonly Bound Guests = new("guests", Hour, settings => settings.GuestsPerAddressPerHour);
    public static readonly Bound Registrations = new("registrations", Hour, settings => settings.RegistrationsPerAddressPerHour);
    /// <summary>
    /// Has the same hour as Guests but a setting of its own, so either limit can change without the
    /// other.
    /// </summary>
    public static readonly Bound GuestsOfNetwork = new("guests of a network", Hour, settings => settings.GuestsPerNetworkPerHour);
    public static readonly Bound RegistrationsOfNetwork =
        new("registrations of a network", Hour, settings => settings.RegistrationsPerNetworkPerHour);
    public static readonly Bound PasswordChanges = new("password changes", Hour, settings => settings.PasswordChangesPerHour);
    /// <summary>
    /// FriendService holds this one under the inviting player's id, so each player has their own
    /// allowance.
    /// </summary>
    public static readonly Bound Invitations = new("invitations", Hour, settings => settings.InvitationsPerHour);
    public static readonly Bound RiddleUploads = new("riddle uploads", Hour, settings => settings.RiddleUploadsPerHour);
}
