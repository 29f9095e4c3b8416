/*
 * The codes of the game's languages, as stored in the preferences and compared with the device's
 * language.
 */
namespace Zandrel.Core.Translator.Domain;

public static class Language
{
    public const string EN = "en";
    public const string ES = "es";
    public const string PT = "pt";
    public const string IT = "it";
    public const string FR = "fr";
    public const string DE = "de";

    public static IReadOnlyList<string> All { get; } = [EN, ES, PT, IT, FR, DE];
}
