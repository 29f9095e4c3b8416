using Zandrel.EngineTranslationClient;

namespace Zandrel.Core.Settings;

public static class ServerAddresses
{
    /// <summary>The base address of the game's own backend, without a trailing slash.</summary>
    public static string Backend => QdxSettings.GetStringOrDefault("BackendUrl", "");

    /// <summary>The base address of the account services, as the local properties may override it.</summary>
    public static string Platform => QdxSettings.GetStringOrDefault("UrlPrefix") + QdxSettings.GetStringOrDefault("GameID");

    /// <summary>A page that the server serves in the player's language; the text names its path.</summary>
    public static string Page(string pathTextId) =>
        new Uri(new Uri(Backend), TranslatorProvider.GetTranslator().Translate(pathTextId)).AbsoluteUri;

    /// <summary>The server's own address, as a player gave it or the game hosts it, to name it to the player.</summary>
    public static string Server => QdxSettings.GetStringOrDefault("ServerUrl", "");

    /// <summary>Whether the server runs inside the game.</summary>
    public static bool IsBuiltIn => QdxSettings.GetStringOrDefault("ServerBuiltIn", "") == "true";

    /// <summary>Points every address setting at one server. The host calls this before the game starts.</summary>
    public static void Use(Uri server, bool isBuiltIn = false)
    {
        var origin = server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        Set("ServerUrl", origin);
        Set("ServerBuiltIn", isBuiltIn ? "true" : "false");
        Set("BackendUrl", $"{origin}/game");
        Set("UrlPrefix", $"{origin}/platform/");
        Set("RiddleFactoryUrl", $"{origin}/factory");
        Set("DynamicLink", $"{origin}/invite?invitationId={{0}}");
    }

    private static void Set(string id, string address) => EngineApplicationSettings.Override(new StringSetting { Id = id, Value = address });
}
