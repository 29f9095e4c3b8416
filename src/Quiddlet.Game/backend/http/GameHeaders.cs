using Zandrel.Core.Settings;

namespace Zandrel.Web.Utilities;

/// <summary>The headers that both request paths put on what the game sends.</summary>
public static class GameHeaders
{
    public const string Authorization = "Authorization";
    public const string ContentType = "Content-Type";
    public const string Json = "application/json;charset=UTF-8";

    public static string Bearer(string token) => $"Bearer {token}";

    public static (string Name, string Value)[] Client() =>
        [("QDX-Platform", MarketSettings.MainPlatform()), ("QDX-Client-Version", App.Version)];
}
