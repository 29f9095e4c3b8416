namespace Quiddlet.Server.Economy;

/// <summary>What the economy puts a price or a prize on, named as on the wire. The game refuses a price list that lacks one.</summary>
internal enum Product
{
    MINIGAME,
    TRINKET,
    SECOND_CHANCE,
    MATCH,
    ONELIVE,
    WIN_RUZAZ_EDID_MATCH,
    LOSE_RUZAZ_EDID_MATCH,
    POWERUP_SKIP_RIDDLE,
    POWERUP_REMOVE_OPTION,
    POWERUP_REVEAL_LETTER,
}
