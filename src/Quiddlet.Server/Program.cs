/*
 * Runs the backend as a console program until it is shut down. Main turns the arguments into
 * options through ReadOptions, starts the server and waits; leaving the block disposes it. The
 * exit code is 0 after a shutdown, 1 for an expected error and 2 when no data folder is given.
 */
using System.ComponentModel.DataAnnotations;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server;

internal static class Program
{
    private const string Usage = "Usage: Quiddlet.Server --data-dir DIR [--urls http://127.0.0.1:5080] [--SettingName value ...]";

    private static async Task<int> Main(string[] args)
    {
        try
        {
            // Inside the try, so a malformed settings.json is also reported as a short message
            // with exit code 1.
            if (ReadOptions(args) is not { } options)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }

            await using var server = await BackendServer.StartAsync(options);
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception error) when (error is ValidationException or FormatException or IOException or InvalidDataException
            or UnauthorizedAccessException or SqliteException)
        {
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }
    }

    internal static BackendServerOptions? ReadOptions(string[] args)
    {
        var commandLine = new ConfigurationBuilder().AddCommandLine(args).Build();
        if (commandLine["data-dir"] is not { Length: > 0 } dataFolder)
            return null;

        // Closed to others before anything in it is believed.
        DataFolder.Create(dataFolder);

        // Later sources win: a command-line value beats an environment variable, which beats
        // settings.json. The address and the data folder are taken from the command line alone.
        var settings = new ConfigurationBuilder()
            .AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, "settings.json")), optional: true)
            .AddEnvironmentVariables("QUIDDLET_SERVER_")
            .AddConfiguration(commandLine)
            .Build();

        return new BackendServerOptions
        {
            DataFolder = dataFolder,
            Urls = commandLine["urls"] ?? "http://127.0.0.1:5080",
            Settings = settings.AsEnumerable().Where(pair => pair is { Key: not ("urls" or "data-dir"), Value: not null }).ToDictionary(),
        };
    }
}
