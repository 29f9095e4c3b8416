/*
 * Carries the language to listeners that pick this event by type.
 */
namespace Zandrel.Core.Events.Domain;

public sealed class LanguageChangedEvent(string language) : Event
{
    public string Language { get; } = language;

    public static LanguageChangedEvent With(string language) => new(language);

    public string GetEventKey() => "language_changed";
}
