namespace Zandrel.Core.Riddles.Domain;

/// <summary>The first-time riddles, in playing order.</summary>
public sealed record FtueContent(List<Riddle> RiddlesBuckets);
