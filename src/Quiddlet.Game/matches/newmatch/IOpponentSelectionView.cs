/*
 * Names what the opponent presenter asks of its popup: setting it up, marking either a friend or
 * the random button, and starting the match.
 */
namespace Zandrel.Presentation.Popups.OpponentSelection.Presentation;

public interface IOpponentSelectionView
{
    void InitializeOpponents();

    void RegisterButtonEvents();

    void UnselectFriend();

    void SelectRandomButton();

    /// <param name="matchId">Null for a new match.</param>
    void StartMatch(string opponentId, string? matchId);

    void StartRandomMatch();

    void UnselectRandomButton();

    void ResetSearchBarText();
}
