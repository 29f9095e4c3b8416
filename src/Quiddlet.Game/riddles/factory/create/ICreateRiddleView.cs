/*
 * What CreateRiddleViewPresenter can ask of its screen, which keeps the presenter free of controls
 * and textures. Calls go out this way, and the player's actions come back through the presenter's
 * own methods; only OpenConfirmationPopup takes a callback.
 */
namespace Zandrel.Presentation.Screens.RiddleFactory.Presentation;

public interface ICreateRiddleView
{
    void NavigateToFabric();

    /// <summary>
    /// May call the presenter's OnImageRemoved before it returns.
    /// </summary>
    void Clean();

    void ShowRecommendedSolutions(List<string> words);

    void ShowRemainingCharacters(int count);

    void ShowRiddleText(string text);

    void MaskSolution(string solution);

    void ShowTrashButton();

    void HideTrashButton();

    void MarkSelected(string solution);

    void ShowPhotoGallery();

    void ShowRiddleSavedPopUp();

    void EnableSaveButton();

    void DisableSaveButton();

    void EnableGalleryButton();

    void DisableGalleryButton();

    void ShowExitConfirmationPopUp();

    void ShowNoSolutionYet();

    void ShowLoading();

    void CloseLoading();

    /// <param name="onClose">True when the player chose to go on editing.</param>
    void OpenConfirmationPopup(Action<bool> onClose, string title, string message, string editLabel, string confirmLabel);

    void ShowUploadError(Exception error);
}
