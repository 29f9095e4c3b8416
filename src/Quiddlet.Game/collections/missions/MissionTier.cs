/*
 * Ranks a mission; MissionDTO picks the tier from its tags.
 */
namespace Zandrel.Core.Missions.Domain;

public enum MissionTier
{
    GOLD,
    SILVER,
    BRONZE,
}
