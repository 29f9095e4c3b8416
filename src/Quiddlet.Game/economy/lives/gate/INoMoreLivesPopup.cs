namespace Zandrel.Presentation.Popups.NoMoreLivesPopupView.Service;

public interface INoMoreLivesPopup
{
    /// <param name="chargeTime">When the next life comes back, in UTC.</param>
    /// <param name="onLivePurchased">Runs if the player pays for the play.</param>
    void Show(DateTime chargeTime, Action onLivePurchased);
}
