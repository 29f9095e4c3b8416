namespace Zandrel.Core.Wallet.Domain;

/// <summary>Everything that has a price or a prize. The names are the wire form.</summary>
public enum Product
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
