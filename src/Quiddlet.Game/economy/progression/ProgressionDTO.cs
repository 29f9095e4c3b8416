/*
 * Carries the player's level and XP together with the level table.
 */
namespace Zandrel.Core.Progressions.Infrastructure;

public sealed record ProgressionDTO(LevelDto Level, Dictionary<int, LevelDefinition> LevelSettings);

public sealed record LevelDto(int Number, int Xp);
