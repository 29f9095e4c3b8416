/*
 * Loads JSON from two places: files in the assets folder beside the program, and resources
 * embedded in this assembly. Both end in Parse, which applies one set of options and throws on a
 * JSON null. Nothing is kept, so each call reads and parses afresh.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quiddlet.Server.Hosting;

/// <summary>Reads what ships with the server: its own catalogues, built in, and the assets that it shares with the game.</summary>
internal static class Content
{
    /// <summary>
    /// ServerJsonContext is asked first, and reflection covers the types that it doesn't know.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(ServerJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string AssetPath(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);

    public static T Asset<T>(string name) => Parse<T>(File.ReadAllText(AssetPath(name)));

    public static T Catalogue<T>(string name) => Parse<T>(BuiltIn(name));

    /// <summary>
    /// Sorted by ordinal value, so the order doesn't depend on the machine's culture.
    /// </summary>
    public static IEnumerable<string> BuiltInNames(string extension) => typeof(Content).Assembly.GetManifestResourceNames()
        .Where(name => name.EndsWith(extension, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    public static string BuiltIn(string name)
    {
        // Needs the full resource name, case included, as BuiltInNames gives it.
        var stream = typeof(Content).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static T Parse<T>(string json) => JsonSerializer.Deserialize<T>(json, Json) ?? throw new InvalidDataException("Null content.");
}
