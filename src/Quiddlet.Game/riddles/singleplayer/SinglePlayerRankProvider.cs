/*
 * Turns a score into a rank from 1 to 6, with exclusive upper bounds tested in ascending order: 69
 * gives 1, 70 gives 2, and 600 or more gives 6.
 */
namespace Zandrel.Presentation.Screens.SinglePlayer.Presentation;

public static class SinglePlayerRankProvider
{
    public static int GetRank(int score) => score switch
    {
        < 70 => 1,
        < 150 => 2,
        < 280 => 3,
        < 430 => 4,
        < 600 => 5,
        _ => 6,
    };
}
