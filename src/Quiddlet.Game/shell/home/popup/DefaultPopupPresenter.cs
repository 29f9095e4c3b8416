/*
 * Sends the popup's texts to its view and turns each button press into a closing answer, true for
 * positive and false for neutral.
 */
namespace Zandrel.Presentation.Popups.DefaultPopup.Presentation;

public sealed class DefaultPopupPresenter(IDefaultPopupView view)
{
    public void SendParameters(string title, string message, string positiveLabel, string neutralLabel)
    {
        view.SetTitle(title);
        view.SetMessage(message);
        view.SetPositiveButtonLabel(positiveLabel);
        // Without a label the neutral button stays hidden.
        if (neutralLabel.Length > 0)
            view.SetNeutralButtonLabel(neutralLabel);
    }

    public void OnPositivePress() => view.Close(accept: true);

    public void OnNeutralPress() => view.Close(accept: false);
}
