/*
 * Names the wheel's categories, whose count sets each slot's width.
 */
namespace Zandrel.QuizmoltRoulette.Roulette.Domain;

public enum RouletteSlot
{
    History,
    Geography,
    Arts,
    Sports,
    Entertainment,
    Science,
    Crown,
}
