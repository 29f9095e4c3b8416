using Cartridge.Core.Domain.Matches;

namespace Zandrel.Presentation.Modules.Friends;

/// <summary>One possible opponent in the grid.</summary>
public interface IOpponentSelectionAvatarView
{
    IObservable<string> GetOpponentId();

    /// <summary>Null unless the cell stands for a match that is under way.</summary>
    string? GetMatchId();

    string GetOpponentName();

    void ToggleVisibility(bool show);

    void SetSelected(bool selected);

    void Delete();

    /// <summary>Absent when the cell doesn't tell who the opponent is to the player.</summary>
    Maybe<OpponentType> GetOpponentType();
}
