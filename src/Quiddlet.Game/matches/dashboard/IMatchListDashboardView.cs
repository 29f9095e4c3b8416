/*
 * Gives the presenter and MatchGroups their drawing surface for match rows, popups and opening
 * games, while the choice of rows stays with them.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

public interface IMatchListDashboardView
{
    /// <summary>Adds rows after those that the group already has.</summary>
    void FillLayoutWithItemsFor(MatchGroup group, IReadOnlyList<DashboardMatchDataView> matches);

    void ClearFilledItemLayouts();

    void ClearItemsFor(MatchGroup group);

    void ShowItemLayout(MatchGroup group);

    void HideItemLayout(MatchGroup group);

    /// <summary>
    /// The number counts matches still without a row: of eight, with three just added, it is five,
    /// and zero means that none are left.
    /// </summary>
    void SetAddMatchesLayoutVisibilityFor(MatchGroup group, int matchesAvailableToAdd);

    void RebuildLayout();

    void CloseLoading();

    void ShowFriends();

    void HidenSpinner();

    IObservable<Match> ShowClassicMatchVersus(Match match);

    void PlayCartridgeMatch(Maybe<IMatchStatus> status, GameMode mode, string referral);

    void HideFriends();

    void ShowBotChallengePopUp(IMatchStatus status);

    void ShowLegacyUserPopup();
}
