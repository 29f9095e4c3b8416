namespace Quiddlet.Server.Riddles;

/// <param name="PicturePath">Where on this server its picture is, if it has one.</param>
internal sealed record Riddle(
    string Id, string Type, string Language, string Clue, string Solution, string? PicturePath = null, string[]? WrongAnswers = null)
{
    public RiddleReply ToReply(string origin) => new(
        Id,
        Solution,
        Type,
        new ClueReply(Clue, PicturePath is null ? [] : [origin + PicturePath]),
        new RiddleMetadataReply(Language, WrongAnswers ?? []));
}
