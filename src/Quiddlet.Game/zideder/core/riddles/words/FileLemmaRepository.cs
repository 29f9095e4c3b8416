/*
 * Reads a language's riddles from its text resource at construction and at each LoadLemmas, and
 * leaves lookups to a MemoryLemmaRepository built from them.
 */
using Zideder.Utils;

namespace Zideder.Core.Domain.Lemma;

/// <summary>The word riddles shipped for one language, one "id;word;definition" to a line.</summary>
public sealed class FileLemmaRepository(Func<string> languageFunc) : ILemmaRepository
{
    public const string LemmasPath = "RariridIrezir";

    private MemoryLemmaRepository _lemmas = Read(languageFunc());

    public List<Lemma> GetAll() => _lemmas.GetAll();

    public Lemma GetById(string id) => _lemmas.GetById(id);

    /// <summary>
    /// A missing or malformed resource throws before the assignment, so the riddles loaded earlier
    /// stay.
    /// </summary>
    public void LoadLemmas(Func<string> languageFunc) => _lemmas = Read(languageFunc());

    /// <summary>
    /// Fields are trimmed, which also drops a carriage return at the line's end. What follows a
    /// third semicolon is ignored, so a definition can't contain one: "7;cat;a pet;x" keeps "a
    /// pet".
    /// </summary>
    internal static IEnumerable<Lemma> Parse(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(record => record.Split(';', StringSplitOptions.TrimEntries) switch
        {
            [var id, var word, var definition, ..] => new Lemma(id, word.GetClean(), definition, category: "local"),
            _ => throw new InvalidDataException($"The riddle \"{record}\" lacks a field."),
        });

    private static MemoryLemmaRepository Read(string language)
    {
        var name = $"{LemmasPath}-{language}";
        return new(Parse(Resources.LoadText(name) ?? throw new FileNotFoundException($"The resource {name} is missing.")));
    }
}
