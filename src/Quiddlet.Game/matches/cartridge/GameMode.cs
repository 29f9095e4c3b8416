/*
 * Lists the game modes; a member's name goes into analytics events.
 */
namespace Zandrel.Cartridges;

public enum GameMode { ZIDEDER }
