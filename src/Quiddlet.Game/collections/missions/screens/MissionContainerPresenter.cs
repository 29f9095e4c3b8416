/*
 * Loads the missions screen's list: Start fetches once, and the result goes to the view or to an
 * error popup. OnClose drops a fetch that is still running.
 */
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Navigators;

namespace Zandrel.Presentation.Screens.Missions.Presentation;

public interface IMissionContainerView
{
    void ShowMissions(IReadOnlyList<Mission> missions);

    void UnlockMissions();

    /// <summary>Switches every claim button off.</summary>
    void LockMissions();

    void HideSpinner();
}

public sealed class MissionContainerPresenter(IMissionContainerView view, IGetMissions getMissions, IErrorPopupProvider errorPopups)
{
    private readonly Disposer _subscriptions = new();

    public void Start() => getMissions.Execute().Subscribe(view.ShowMissions, ShowError).AddTo(_subscriptions);

    public void OnClose() => _subscriptions.Dispose();

    private void ShowError(Exception error)
    {
        // ShowMissions hides the spinner on success; on failure it has to be done here.
        view.HideSpinner();
        errorPopups.OpenGenericInAppErrorPopUp(error, "GetMissions");
    }
}
