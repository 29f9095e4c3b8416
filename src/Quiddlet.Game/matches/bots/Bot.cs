namespace Zandrel.Core.Bots;

/// <param name="Id">Its user id, and so the opponent id of a match against it.</param>
public sealed record Bot(string Id, string Name, string Lang, string PictureUrl);
