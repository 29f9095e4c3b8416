using Package.Zideder.Core.Domain.Trivia;
using Zandrel.Utils.Extensions;

namespace Zideder.Core.Domain.Lemma;

public enum LemmaStatus { None, Correct, Incorrect, Skipped }

/// <summary>A word to be guessed from its definition, and from a picture if it has one.</summary>
public sealed class Lemma(string id, string word, string definition, string? category = null, string? imageUrl = null) : IQuiz
{
    public string Id => id;
    public string Word => word;
    public string Definition => definition;
    public Maybe<string> Category { get; } = Maybe.Of(category).Where(text => text != "");
    public Maybe<string> ImageUrl { get; } = Maybe.Of(imageUrl).Where(text => text != "");

    public string Solution => Word;

    public bool CheckAnswer(string text) => Word.EqualsIgnoringDiacritics(text);
}
