/*
 * Shows the possible opponents as cells, marks the chosen one and filters them by name. Initialize
 * stores the callbacks, clears the old cells and starts a new presenter, which answers through the
 * Show methods, and these create cells through Add. A click on a cell comes back to SelectAvatar,
 * which moves the mark and tells the caller. Code that adds or hides cells must also refresh the
 * note for an empty grid.
 */
using System.Globalization;
using Zandrel.Core.Friends;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Friends.Domain;

namespace Zandrel.Presentation.Modules.Friends;

/// <summary>The player's possible opponents as portraits, of which one can be chosen.</summary>
public sealed class OpponentSelectionGridView : Component, IOpponentSelectionGridView
{
    private readonly List<IOpponentSelectionAvatarView> _cells = [];
    /// <summary>
    /// Assigning a new presenter disposes the one before, and destroying the view disposes the
    /// last.
    /// </summary>
    private readonly SerialDisposable _presenter = new();
    private Setup? _setup;
    private IOpponentSelectionAvatarView? _selected;

    public required FriendsView FriendsView { get; init; }

    public required SceneObject CellContainer { get; init; }

    /// <summary>Fills the room while there is no cell to see.</summary>
    public required SceneObject NobodyNote { get; init; }

    /// <summary>
    /// The Show methods and selection depend on Initialize; this turns a missing call into a clear
    /// error.
    /// </summary>
    private Setup Current => _setup ?? throw new InvalidOperationException("The grid has not been initialised");

    public void Initialize(
        Action<IOpponentSelectionAvatarView> onFriendSelectedAction,
        string friendAvatarPrefabPath,
        Action friendsLoadedCallback,
        IQdxGetFriendUserId getFriendUserId)
    {
        // Stored before the presenter starts, as OnStart calls the Show methods straight away and
        // they read it.
        _setup = new Setup(onFriendSelectedAction, friendAvatarPrefabPath, friendsLoadedCallback, getFriendUserId);
        DeleteCurrentAvatars();

        // Replacing the presenter keeps a late friends list of the last showing from doubling the cells.
        var presenter = OpponentSelectionGridProvider.Presenter(this);
        _presenter.Disposable = presenter;
        FriendsView.Initialize();
        presenter.OnStart();
    }

    public void ShowApplicationFriends(IReadOnlyList<Friend> friends)
    {
        // Runs before the cells are added, and for an empty list too, so a caller waiting for the
        // friends hears of them either way.
        Current.OnFriendsLoaded();
        friends.ForEach(friend => Add(cell => new ApplicationFriendOpponentSelectionAvatarView(cell, friend)));
        // Add refreshes the note only when there is a cell to add. With no friends and no matches,
        // this call is what brings the note up.
        RefreshNobodyNote();
    }

    public void ShowFacebookFriends(IReadOnlyList<Friend> friends) =>
        friends.ForEach(friend => Add(cell => new FacebookFriendOpponentSelectionAvatarView(cell, friend, Current.GetFriendUserId)));

    public void ShowMyTurnMatches(IReadOnlyList<ITurnBasedMatch> matches) =>
        matches.ForEach(match => Add(cell => new MyTurnOpponentSelectionAvatarView(cell, match, ServiceProvider.Profiles())));

    public void ShowRematches(IReadOnlyList<string> opponentIds) =>
        opponentIds.ForEach(id => Add(cell => new RematchOpponentSelectionAvatarView(cell, id, ServiceProvider.Profiles())));

    /// <summary>
    /// The old mark goes first, so that choosing the same cell twice leaves it marked.
    /// </summary>
    public void SelectAvatar(IOpponentSelectionAvatarView cell)
    {
        UnselectAvatar();
        cell.SetSelected(true);
        Current.OnSelected(cell);
        _selected = cell;
    }

    public void UnselectAvatar()
    {
        _selected?.SetSelected(false);
        _selected = null;
    }

    public void FilterFriendsByName(string text)
    {
        // Both sides are lowered in the current culture, so "AN" finds "Joanna". An empty text is
        // contained in every name and shows all the cells again.
        var wanted = text.ToLower(CultureInfo.CurrentCulture);
        foreach (var cell in _cells)
            cell.ToggleVisibility(cell.GetOpponentName().ToLower(CultureInfo.CurrentCulture).Contains(wanted, StringComparison.Ordinal));

        // A hidden cell's animator forgets its mark, though the cell is still the choice.
        _selected?.SetSelected(true);
        RefreshNobodyNote();
    }

    /// <summary>
    /// The selection is dropped without unmarking, as its cell is gone. The note is hidden until
    /// the next lists show whether it is needed.
    /// </summary>
    public void DeleteCurrentAvatars()
    {
        _cells.ForEach(cell => cell.Delete());
        _cells.Clear();
        NobodyNote.SetActive(false);
        _selected = null;
    }

    public void Hide() => Object.SetActive(false);

    protected override void OnDestroyed() => _presenter.Dispose();

    private void Add(Func<OpponentCell, OpponentSelectionAvatarView> kind)
    {
        // Each cell gets its own widgets, and the view made by kind is attached to their button,
        // so hiding or deleting the view acts on the whole cell.
        var widgets = OpponentGridTemplates.Cell(Current.CellTemplatePath);
        var cell = widgets.Button.With(kind(widgets)).Under(CellContainer);
        cell.Initialize(SelectAvatar);
        _cells.Add(cell);
        RefreshNobodyNote();
    }

    /// <summary>
    /// Looks at the container's active children, not at the list of cells, so a filter that hides
    /// every cell brings up the note just as an empty grid does.
    /// </summary>
    private void RefreshNobodyNote() => NobodyNote.SetActive(!CellContainer.Children.Any(cell => cell.ActiveSelf));

    private sealed record Setup(
        Action<IOpponentSelectionAvatarView> OnSelected, string CellTemplatePath, Action OnFriendsLoaded, IQdxGetFriendUserId GetFriendUserId);
}
