/*
 * Decides whom the player will meet. The selection is either one avatar cell or, when null, a
 * random opponent, and the view's marks are kept in step with it. PlayMatch acts on it once: a
 * random match starts directly, whereas an avatar's opponent id is looked up first. Closing ends a
 * pending lookup and blocks further choices.
 */
using Zandrel.Cartridges;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Modules.Friends;

namespace Zandrel.Presentation.Popups.OpponentSelection.Presentation;

public sealed class OpponentSelectionViewPresenter(IOpponentSelectionView view, IErrorPopupProvider errorPopupProvider, IPlayerPrefs playerPrefs)
{
    private readonly Disposer _lookup = new();
    /// <summary>
    /// Null stands for the random opponent, which is also how a showing begins.
    /// </summary>
    private IOpponentSelectionAvatarView? _selection;

    // Only the first choice counts: each one costs a life.
    private bool _chosen;

    public void OnStart()
    {
        view.InitializeOpponents();
        view.ResetSearchBarText();
        view.RegisterButtonEvents();
        // Makes the mark agree with the initial null selection.
        view.SelectRandomButton();
    }

    public void OnClose()
    {
        // Set on closing too, so that a late press of the start button can't begin a match.
        _chosen = true;
        _lookup.Dispose();
    }

    public void OnRandomButtonClicked()
    {
        _selection = null;
        view.UnselectFriend();
        view.SelectRandomButton();
    }

    public void OnAvatarSelected(IOpponentSelectionAvatarView cell)
    {
        _selection = cell;
        view.UnselectRandomButton();
    }

    public void PlayMatch()
    {
        if (_chosen)
            return;

        _chosen = true;
        // The cell is captured here, so picking another avatar during the lookup doesn't change
        // the opponent. A lookup that ends without an id makes FirstAsync fail, which leads to
        // ShowError.
        if (_selection is { } cell)
            cell.GetOpponentId().FirstAsync().Subscribe(opponentId => PlayAgainst(cell, opponentId), ShowError).AddTo(_lookup);
        else
            view.StartRandomMatch();
    }

    private void PlayAgainst(IOpponentSelectionAvatarView cell, string opponentId)
    {
        cell.GetOpponentType().Do(type => playerPrefs.SetOpponentType(opponentId, type));
        view.StartMatch(opponentId, cell.GetMatchId());
    }

    private void ShowError(Exception error)
    {
        // Nothing was started, so the choice is given back and the player can try again.
        _chosen = false;
        errorPopupProvider.OpenInAppErrorPopUp(
            error, "OpponentSelectionStartMatchAgainstFriend", "TID_error", "TID_exception_fallback", "TID_continue_", () => { });
    }
}
