/*
 * The default popup's surface: a title, a message, two button labels, and a close that carries the
 * answer.
 */
namespace Zandrel.Presentation.Popups.DefaultPopup.Presentation;

public interface IDefaultPopupView
{
    void SetTitle(string text);

    void SetMessage(string text);

    void SetPositiveButtonLabel(string text);

    void SetNeutralButtonLabel(string text);

    void Close(bool accept);
}
