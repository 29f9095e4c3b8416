/*
 * Turns the command line into a LaunchOptions record, or throws a LaunchException with exit code 2
 * on bad usage. Parse takes options from a queue one by one, and the local ValueOf takes an
 * option's value from the same queue, so a value is not read as an option in its turn. ParseServer
 * and ParseLink check the addresses before they are stored.
 */
using Quiddlet.Engine;

namespace Quiddlet.Desktop;

/// <summary>The command line. Without a <see cref="Server"/> the game hosts its own.</summary>
internal sealed record LaunchOptions(string? DataFolder = null, Uri? Server = null, string? Link = null, bool ShowHelp = false)
{
    public const string Help = """
        Quiddlet, a game of word riddles.

        Options:
          --data-dir DIR  Where progress, settings and the log are kept.
                          Default: "Quiddlet" in your application-data folder.
          --server URL    Play on this server instead of the built-in one.
                          Must be https, unless it is on this machine.
          --link URL      Open an invite link or a quiddlet:// link at launch.
          --help          Show this text.
        """;

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var remaining = new Queue<string>(arguments);
        while (remaining.TryDequeue(out var option))
        {
            // Names must match exactly, case included. A repeated option overwrites the earlier
            // value, and parsing goes on after --help, so a later mistake still throws.
            options = option switch
            {
                "--data-dir" => options with { DataFolder = ValueOf(option) },
                "--server" => options with { Server = ParseServer(ValueOf(option)) },
                "--link" => options with { Link = ParseLink(ValueOf(option)) },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw LaunchException.BadUsage($"Unknown option '{option}'."),
            };
        }
        return options;

        // Refuses a missing or blank value and one that starts with "--", so "--data-dir --help"
        // is an error and not a folder called "--help". A single dash is accepted.
        string ValueOf(string option) =>
            remaining.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--", StringComparison.Ordinal)
                ? value
                : throw LaunchException.BadUsage($"{option} needs a value.");
    }

    private static Uri ParseServer(string text)
    {
        if (!WebAddress.TryParse(text, out var server) || server is not { UserInfo: "", Query: "", Fragment: "" })
            throw LaunchException.BadUsage("--server needs a plain address such as https://play.example.com.");
        if (server.Scheme != Uri.UriSchemeHttps && !server.IsLoopback)
            throw LaunchException.BadUsage("--server must be https, unless the server is on this machine.");
        return server;
    }

    private static string ParseLink(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "quiddlet"
            ? text
            : throw LaunchException.BadUsage("--link needs an http, https or quiddlet address.");
}
