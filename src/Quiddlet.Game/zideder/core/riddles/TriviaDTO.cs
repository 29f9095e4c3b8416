/*
 * Holds the backend's riddle JSON and turns each entry into a Lemma or a Trivia. Properties are
 * nullable because a reply may omit them; the conversions insist on the id, solution and clue, and
 * let a missing clue text become empty.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.Matches.Infrastructure.Data;

namespace Package.Zideder.Core.Infrastructure;

public sealed record TriviaListDTO(List<TriviaDTO>? Riddles);

/// <summary>A picture riddle or a trivia question as the backend sends it.</summary>
public sealed record TriviaDTO(string? Id, string? Solution, string? Type, TriviaClueDTO? Clue, TriviaMetadataDTO? Metadata)
{
    /// <summary>
    /// The first path, or null when the clue, its list or its paths are missing.
    /// </summary>
    public string? ImageURL => Clue?.ImagePaths?.FirstOrDefault();

    public Lemma ToLemma() => new(Id.Required("id"), Solution.Required("solution"), Clue.Required("clue").Text ?? "", Type, ImageURL);

    /// <summary>
    /// Unlike ToLemma it needs the metadata too, though missing wrong options become an empty
    /// array.
    /// </summary>
    public Trivia ToTrivia() => new(
        Id.Required("id"),
        Solution.Required("solution"),
        new TriviaClue(Clue.Required("clue").Text ?? ""),
        new TriviaMetaData(Metadata?.Language, Metadata.Required("metadata").ExtraAnswers ?? []));
}

public sealed record TriviaClueDTO(string? Text, string[]? ImagePaths);

public sealed record TriviaMetadataDTO(string? Language, string[]? ExtraAnswers);
