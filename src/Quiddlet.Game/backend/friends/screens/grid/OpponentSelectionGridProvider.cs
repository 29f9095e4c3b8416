/*
 * Wires a new grid presenter to the given view, with services from the game's provider.
 */
namespace Zandrel.Presentation.Modules.Friends;

public static class OpponentSelectionGridProvider
{
    public static OpponentSelectionGridPresenter Presenter(IOpponentSelectionGridView view) =>
        new(view, ServiceProvider.FriendsService(), ServiceProvider.GetMatches());
}
