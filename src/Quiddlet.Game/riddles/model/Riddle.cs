using System.Text.Json.Nodes;

namespace Zandrel.Core.Riddles.Domain;

/// <summary>A clue and its one-word answer. A riddle is only ever read from JSON, where any member may be missing.</summary>
/// <param name="Clue">The parts of the clue, under the names of <see cref="ClueKey"/>.</param>
public sealed record Riddle(string Id, string Solution, Dictionary<string, JsonNode?>? Clue, RiddleMetaData? Metadata, string? Type)
{
    public string Id { get; init; } = Id ?? "";

    public string Solution { get; init; } = Solution ?? "";

    /// <summary>A riddle whose clue is nothing but a text.</summary>
    public static Riddle OfText(string id, string solution, string text, string type) =>
        new(id, solution, new() { [nameof(ClueKey.text)] = text }, new([], "en", []), type);

    /// <summary>A part of the clue as a string or a <see cref="JsonArray"/>; null when it is missing or of another kind.</summary>
    public T? GetClue<T>(ClueKey key) where T : class => Clue?.GetValueOrDefault(key.ToString()) switch
    {
        T part => part,
        JsonValue value when value.TryGetValue(out string? text) => text as T,
        _ => null,
    };
}

public sealed record RiddleMetaData(List<string>? Tags, string? Language, List<string>? ExtraAnswers);

/// <summary>The backend's envelope round a batch of riddles.</summary>
public sealed record RiddlesDto(List<Riddle>? Riddles);
