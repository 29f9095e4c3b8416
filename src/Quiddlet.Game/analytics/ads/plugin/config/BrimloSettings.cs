/*
 * Loads the plug-in's settings from a JSON resource and turns the listed spaces into
 * configurations for the current platform.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zandrel.Core.Providers;
using Zandrel.Json;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Config;

/// <summary>The plug-in's settings asset: the spaces of a game that configures none in code.</summary>
public sealed record BrimloSettings(string AdmobIosAppId, string AdmobAndroidAppId, IReadOnlyList<AdSpaceConfigSetting> Spaces)
{
    /// <summary>
    /// Enum values may be written as names, such as "BANNER_TOP". The generated context is asked
    /// first, and reflection covers the types it doesn't know.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(JsonRulesContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// A missing resource is read as JSON null, which leads to settings without spaces; malformed
    /// JSON throws.
    /// </summary>
    public static BrimloSettings GetInstance() => Provider.GetOrInstanciate(() =>
        JsonSerializer.Deserialize<BrimloSettings>(Resources.LoadText("Zandrel/Brimlo/BrimloSettings") ?? "null", Format) ?? new("", "", []));

    public List<AdSpaceConfig> GetSpaces() => [.. Spaces.Select(space => space.ToAdSpaceConfig())];
}
