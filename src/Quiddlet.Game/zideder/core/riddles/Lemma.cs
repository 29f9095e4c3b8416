using Package.Zideder.Core.Domain.Trivia;
using Zandrel.Utils.Extensions;
using Zankeyboard.Runtime;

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

    /// <summary>Whether the answer has a letter slot for each of its letters. Riddles from outside may not.</summary>
    public bool FitsLetterDisplay => Word.Length is > 0 and <= DisplayTemplates.SlotCount;

    public bool CheckAnswer(string text) => Word.EqualsIgnoringDiacritics(text);
}
