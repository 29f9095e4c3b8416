using Zandrel.Core.Friends;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Providers;
using Zandrel.Core.Settings;
using Zandrel.Platform.Notifications.Infrastructure;

namespace Zandrel;

/// <summary>What the host knows at launch and the game doesn't.</summary>
/// <param name="Server">The origin of the backend.</param>
/// <param name="Link">An invite link or a deep link that the game was opened with.</param>
/// <param name="IsServerBuiltIn">Whether the server runs in this process, so that it can only be down if it failed to start.</param>
public sealed record GameOptions(Uri Server, string? Link = null, bool IsServerBuiltIn = false);

/// <summary>The game's entry point.</summary>
public static class Game
{
    /// <summary>The options of this run.</summary>
    public static GameOptions Options => Provider.Get<GameOptions>() ?? throw new InvalidOperationException("The game has not been started");

    /// <summary>Loads the first scene into the current engine host. The host's frames do the rest.</summary>
    public static void Start(GameOptions options)
    {
        Provider.Set(options);
        ServerAddresses.Use(options.Server, options.IsServerBuiltIn);

        if (options.Link is { } link)
            Deliver(link);

        Scenes.Register(PreLoadingScene.Name, PreLoadingScene.Build);
        Scenes.Register(ApplicationScene.Name, ApplicationScene.Build);
        Scenes.Load(PreLoadingScene.Name);
    }

    /// <summary>Hands the link to the service that would have brought it on a phone.</summary>
    private static void Deliver(string link)
    {
        if (link.StartsWith(ServiceProvider.ApplicationSettings().DeeplinkScheme, StringComparison.OrdinalIgnoreCase))
            Provider.Set<IFirebaseMessaging>(new DesktopMessaging(link));
        else if (Uri.TryCreate(link, UriKind.Absolute, out var address))
            FriendsProvider.DynamicLinks().Deliver(address);
    }
}
