/*
 * Decides which matches each section lists and how many. Fill reads the list in memory, groups
 * each match by its state, drops those already shown and passes the next few to the view. The
 * record of shown rows has to match what the view displays, so clearing changes both together,
 * while hiding leaves the record as it is.
 */
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Actions;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

/// <summary>Sorts the match list into the dashboard's groups, and remembers which rows each one shows.</summary>
internal sealed class MatchGroups(IMatchListDashboardView view, IQdxGetMatches getMatches, IFeature feature)
{
    public const int MaxItemsToShow = 3;
    public const int ShowMoreItemsQuantity = 5;

    public static readonly MatchGroup[] All = Enum.GetValues<MatchGroup>();
    public static readonly MatchGroup[] Ongoing = [MatchGroup.MY_TURN, MatchGroup.OPPONENT_TURN];

    private readonly Dictionary<MatchGroup, List<DashboardMatchDataView>> _visibleMatchesFor =
        All.ToDictionary(group => group, _ => new List<DashboardMatchDataView>());

    public void HideAll() => All.ForEach(view.HideItemLayout);

    public void ClearAll()
    {
        view.ClearFilledItemLayouts();
        _visibleMatchesFor.Values.ForEach(rows => rows.Clear());
    }

    public void Clear(MatchGroup group)
    {
        view.ClearItemsFor(group);
        _visibleMatchesFor[group].Clear();
    }

    /// <summary>Adds to each group up to <paramref name="count"/> of the matches that it doesn't show yet.</summary>
    public void Fill(int count, params MatchGroup[] groups)
    {
        var matches = getMatches.Execute();
        foreach (var group in groups)
            Fill(group, matches.FindAll(match => GroupOf(match) == group && !IsShown(match, group)), count);
    }

    /// <summary>
    /// The order of the cases matters: a finished match is ENDED even if IsMyTurn is still true.
    /// </summary>
    private static MatchGroup GroupOf(ITurnBasedMatch match) => match switch
    {
        { IsFinished: true } => MatchGroup.ENDED,
        { IsMyTurn: true } => MatchGroup.MY_TURN,
        _ => MatchGroup.OPPONENT_TURN,
    };

    private bool IsShown(ITurnBasedMatch match, MatchGroup group) => _visibleMatchesFor[group].Exists(row => row.MatchId == match.Id);

    private void Fill(MatchGroup group, List<ITurnBasedMatch> candidates, int count)
    {
        // MY_TURN alone carries on with nothing to add while friends can be invited: it gets an
        // empty list of rows and stays visible.
        if (candidates.Count == 0 && !(group == MatchGroup.MY_TURN && feature.IsInviteFriendsAvailable()))
        {
            view.HideItemLayout(group);
            return;
        }

        // With eight candidates and a count of three, three rows are added and five reported as
        // left; a later call with five takes those and reports zero.
        var rows = candidates.Take(count).Select(match => new DashboardMatchDataView(match)).ToList();
        view.SetAddMatchesLayoutVisibilityFor(group, candidates.Count - rows.Count);
        _visibleMatchesFor[group].AddRange(rows);
        view.FillLayoutWithItemsFor(group, rows);
        view.ShowItemLayout(group);
    }
}
