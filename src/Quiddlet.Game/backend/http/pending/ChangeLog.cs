/*
 * Words the log lines for ChangeMachine, which calls in here as it carries out a row's effects,
 * tries a change or asks the backend again. Nothing is decided or stored here: states, counts and
 * pauses arrive already worked out. Most lines are built from Name, which masks the address, and
 * Describe, which puts a try's outcome in a few words.
 */
namespace Zandrel.Web.Utilities;

/// <summary>What the kept changes tell the log as they move; the address is masked, and a body is never written.</summary>
internal static class ChangeLog
{
    /// <summary>
    /// The machine calls this for the first try of a round only; later tries show through Retrying.
    /// </summary>
    public static void Sending(PendingChange change, int onRecord) =>
        Log.Info($"Sending {Name(change)}, one of {onRecord} change(s) on record");

    /// <summary>
    /// The format keeps at most one decimal: 2.54 s reads "2.5 s", and 3 s reads "3 s".
    /// </summary>
    public static void Retrying(PendingChange change, WebResponse? reply, TimeSpan pause) =>
        Log.Info($"{Name(change)} failed ({Describe(reply)}), trying again in {pause.TotalSeconds:0.#} s");

    /// <summary>
    /// A null reply means that no try's outcome led here, as when a start ends with the change
    /// unsettled.
    /// </summary>
    public static void SetAside(PendingChange change, WebResponse? reply, int followers, TimeSpan pause) =>
        Log.Warning($"{Name(change)} {(reply is null ? "didn't get through in the time of the start" : $"failed ({Describe(reply)})")} and stays on record, with {followers} change(s) that follow from it; it is tried again in {pause.TotalSeconds:0.#} s");

    public static void WaitsForItsPlayer(PendingChange change) => Log.Info($"{Name(change)} waits for its player to log in again");

    public static void StepsAside(PendingChange change) => Log.Info($"{Name(change)} goes on beside the player's other changes");

    public static void Threw(PendingChange change, Exception error) =>
        Log.Error($"{Name(change)} could not be sent, and is tried again as after a failure: {error.GetType().Name}: {error.Message}");

    public static void Stalled(int changes, WebResponse? reply, TimeSpan pause) =>
        Log.Warning($"{changes} change(s) wait for the backend: {Describe(reply)}; it is tried again in {pause.TotalSeconds:0.#} s");

    /// <summary>
    /// The machine has already moved the change, so its state's name gives the verb. A network
    /// error carries no status worth showing, so the code is left out.
    /// </summary>
    public static void Settled(PendingChange change, ChangeState to, WebResponse reply) =>
        Log.Info($"{Name(change)} is {to.ToString().ToLowerInvariant()}{(reply.IsNetworkError ? "" : $", with {reply.StatusCode}")}");

    public static void FollowersGone(PendingChange change, ChangeState to, int followers) =>
        Log.Warning($"{LogMask.Url(change.Url)} was {to.ToString().ToLowerInvariant()}, and {followers} change(s) that follow from it are {to.ToString().ToLowerInvariant()} with it");

    public static void Full(int dropped, string why) =>
        Log.Warning($"The record of unsent changes is full: {dropped} change(s) of {why} are dropped");

    public static void HeldForUpdate(PendingChange change, WebResponse? reply) =>
        Log.Warning($"{Name(change)} stays on record while the backend asks for a newer game{(reply is null ? "" : $" ({Describe(reply)})")}: nothing goes until a backend takes this one");

    /// <summary>
    /// The caller's text begins with its own space, as in " with" and an address, so none stands
    /// before it here.
    /// </summary>
    public static void AskingAgain(string what, TimeSpan pause) =>
        Log.Info($"Asking the backend again whether it takes this game{what}; next in {pause.TotalSeconds:0.#} s unless it does");

    public static void TriedSoon(PendingChange change, TimeSpan pause) =>
        Log.Info($"The backend answers again: {Name(change)} is tried again in {pause.TotalSeconds:0.#} s");

    /// <summary>
    /// An error text wins over the status code: a 503 without one reads "503".
    /// </summary>
    public static string Describe(WebResponse? reply) => reply is null ? "no reply" : reply.Error ?? $"{reply.StatusCode}";

    private static string Name(PendingChange change) => $"{change.Method} {LogMask.Url(change.Url)}";
}
