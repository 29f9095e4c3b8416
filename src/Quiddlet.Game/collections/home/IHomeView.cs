/*
 * Lets the presenter drive the collections screen without depending on engine views;
 * CollectionsView carries out the calls.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.Collectibles;

namespace Zandrel.Presentation.Screens.CollectionsView.Presentation;

public interface IHomeView
{
    void NavigateToSinglePlayer();

    void NavigateToCartridge(Maybe<IMatchStatus> matchStatus, GameMode gameMode);

    /// <summary>Yields once the screen is covered.</summary>
    IObservable<Unit> ShowLoading();

    /// <summary>
    /// Called when loading ends, whether it succeeded or failed, and before any navigation.
    /// </summary>
    void CloseLoading();

    void ShowFirstMatchTutorial();

    void ShowCollectionTutorial(Action onClose);

    void ShowWinItemPopup(UnlockedCollectibleItemInfo info);
}

public interface ICollectionsView : IHomeView;
