using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.Tutorial;

namespace Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

public interface IHomeDashboardView : IMatchListDashboardView
{
    void InitializeMission(IFTUETutorialPhase collectionTutorialPhase);

    void ShowFirstMatchTutorial();

    void PlayNewGame(GameMode mode);

    void OpenOpponentSelectionPopup();

    void ShowFriendChallengePopup(IMatchStatus status);

    /// <summary>Fires once, as soon as no popup lies over the dashboard.</summary>
    IObservable<Unit> WhenUncovered();
}
