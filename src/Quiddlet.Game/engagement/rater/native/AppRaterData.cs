/*
 * Checks the dialog's texts on construction and keeps them read-only, so code that receives an
 * instance need not check them again.
 */
namespace Zandrel.AppRater.Configuration;

/// <summary>The five texts of the rate dialog, none of them empty.</summary>
public sealed class AppRaterData(string title, string message, string rateNowLabel, string rateLaterLabel, string notNowLabel)
{
    public string Title { get; } = Required(title, nameof(title));
    public string Message { get; } = Required(message, nameof(message));
    public string RateNowLabel { get; } = Required(rateNowLabel, nameof(rateNowLabel));
    public string RateLaterLabel { get; } = Required(rateLaterLabel, nameof(rateLaterLabel));
    public string NotNowLabel { get; } = Required(notNowLabel, nameof(notNowLabel));

    public static AppRaterData With(string title, string message, string rateNowLabel, string rateLaterLabel, string notNowLabel) =>
        new(title, message, rateNowLabel, rateLaterLabel, notNowLabel);

    /// <summary>
    /// Throws on null or empty, but lets text of only spaces through. For title the message reads
    /// "{title} cannot be null or empty.", braces included.
    /// </summary>
    private static string Required(string text, string name) =>
        string.IsNullOrEmpty(text) ? throw new ArgumentException($"{{{name}}} cannot be null or empty.", name) : text;
}
