using System.Globalization;
using ViewNavigator.Domain;

namespace Zandrel.Presentation.Modules.TabBar;

/// <summary>The dashboard's tab button. Its badge counts the matches that wait for the player.</summary>
public sealed class TabBarButtonMatchesList : TabBarButton
{
    protected override void OnCreated() =>
        EventsProvider.EventObservable().OfType<MatchesLoadedEvent>().Subscribe(loaded => ShowCount(loaded.MatchesInMyTurn)).AddTo(this);

    private void ShowCount(int count)
    {
        BadgeText.Text = count.ToString(CultureInfo.InvariantCulture);
        Badge.SetActive(count > 0);
    }
}
