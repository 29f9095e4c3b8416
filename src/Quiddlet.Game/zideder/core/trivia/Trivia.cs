/*
 * Models a trivia question as an IQuiz, with its clue text as the definition.
 */
using Zandrel.Utils.Extensions;

namespace Package.Zideder.Core.Domain.Trivia;

/// <summary>A multiple-choice question.</summary>
public sealed record Trivia(string Id, string Solution, TriviaClue Clue, TriviaMetaData MetaData) : IQuiz
{
    /// <summary>
    /// Both this and ImageUrl are left unset by TriviaDTO.ToTrivia.
    /// </summary>
    public Maybe<string> Category { get; init; }
    public Maybe<string> ImageUrl { get; init; }

    public string Definition => Clue.Text;

    /// <summary>
    /// Accents don't count, so a player may leave them out.
    /// </summary>
    public bool CheckAnswer(string text) => Solution.EqualsIgnoringDiacritics(text);
}

public sealed record TriviaClue(string Text);

/// <param name="ExtraAnswers">The wrong options.</param>
public sealed record TriviaMetaData(string? Language, string[] ExtraAnswers);
