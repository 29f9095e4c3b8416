namespace Cartridge.Core.Domain.Matches;

/// <summary>Who the opponent of a match is. The names are stored and sent as they stand.</summary>
public enum OpponentType { random, bot, friend, facebook_friend }
