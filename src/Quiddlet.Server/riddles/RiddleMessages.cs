/*
 * Bodies and replies of the riddle routes; ratings and reasons arrive as strings, which
 * RiddleService checks against the enums here.
 */
namespace Quiddlet.Server.Riddles;

/// <summary>
/// Stored by name, so renaming a member would part new rows from old ones.
/// </summary>
internal enum Rating
{
    LIKE,
    DISLIKE,
    SKIP,
}

internal enum ReportReason
{
    OFFENSIVE,
    SPELLING,
    LANGUAGE,
    IMAGE,
    SPAM,
    OTHER,
}

/// <summary>
/// One result and one optional rating apply to all the ids.
/// </summary>
internal sealed record AnswerRequest(IReadOnlyList<string?> RiddleIds, bool CorrectAnswer, string? Rate = null);

internal sealed record RateRequest(string Rate);

internal sealed record ReportRequest(string Reason);

internal sealed record UploadRequest(string Language, UploadContent Metadata, string? Country = null);

/// <summary>
/// With an image, the text may have 30 characters instead of 160.
/// </summary>
internal sealed record UploadContent(string Solution, string Text, byte[]? Image = null);

internal sealed record RiddleListReply(IReadOnlyList<RiddleReply> Riddles);

internal sealed record RiddleReply(string Id, string Solution, string Type, ClueReply Clue, RiddleMetadataReply Metadata);

internal sealed record ClueReply(string Text, string[] ImagePaths);

internal sealed record RiddleMetadataReply(string Language, string[] ExtraAnswers);
