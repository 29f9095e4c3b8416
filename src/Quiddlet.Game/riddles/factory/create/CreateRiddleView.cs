/*
 * Passes the player's actions to CreateRiddleViewPresenter and carries out what it asks through
 * ICreateRiddleView. The text, solution and picture bytes to be sent are kept by the presenter;
 * this class holds the controls, the subscriptions and the open spinner. Calls run both ways:
 * Clean and a picked or removed picture go back into the presenter, which then updates the trash
 * button and the count. DidLoad connects the controls and then starts the presenter, and DidUnload
 * ends the subscriptions. Questions and the success message go through Ask, failures through
 * ShowError.
 */
using System.Globalization;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.Core.Riddles.Dictionaries;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.RiddleFactory.Presentation;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>Where a player writes a riddle, picks its solution from its own words and sends it in.</summary>
public sealed class CreateRiddleView : EngineView, ICreateRiddleView
{
    private readonly Disposer _subscriptions = new();
    private readonly CreateRiddleViewPresenter _presenter;
    private SpinnerLoadingView? _spinner;

    /// <summary>
    /// Runs before the required properties are set, so the presenter can store the view here but
    /// mustn't use its controls yet.
    /// </summary>
    public CreateRiddleView() => _presenter = CreateRiddleViewProvider.Presenter(this);

    public required Button BackButton { get; init; }

    public required Image RiddleImage { get; init; }

    public required Button GalleryButton { get; init; }

    public required Label TextForImageExceeded { get; init; }

    public required Button TrashButton { get; init; }

    public required RiddleTextInput RiddleTextInput { get; init; }

    public required Label RemainingCharacters { get; init; }

    public required Label SolutionDescription { get; init; }

    public required RecommendedWords RecommendedWords { get; init; }

    public required Button SaveButton { get; init; }

    public void NavigateToFabric() => GoBack();

    /// <summary>
    /// Also reaches the presenter, because RemovePicture reports the removal; the presenter then
    /// hides the trash button and shows the count anew.
    /// </summary>
    public void Clean()
    {
        RiddleTextInput.Clean();
        RemovePicture();
    }

    public void ShowRecommendedSolutions(List<string> words)
    {
        SolutionDescription.Text = Translate("TID_factory_riddle_choose");
        RecommendedWords.Show(words, _presenter.OnSolutionSubmitted);
    }

    public void ShowNoSolutionYet()
    {
        SolutionDescription.Text = Translate("TID_factory_riddle_solution", WordList.WordMinLetters, WordList.WordMaxLetters);
        // The empty list takes away the words of the previous text.
        RecommendedWords.Show([], _presenter.OnSolutionSubmitted);
    }

    public void ShowRemainingCharacters(int count) => RemainingCharacters.Text = count.ToString(CultureInfo.InvariantCulture);

    public void ShowRiddleText(string text) => RiddleTextInput.ForceText(text);

    public void MaskSolution(string solution) => RiddleTextInput.MaskSolution(solution);

    public void MarkSelected(string solution) => RecommendedWords.MarkSelected(solution);

    public void ShowTrashButton() => TrashButton.SetActive(true);

    public void HideTrashButton() => TrashButton.SetActive(false);

    public void EnableSaveButton() => SaveButton.Interactable = true;

    public void DisableSaveButton() => SaveButton.Interactable = false;

    public void EnableGalleryButton() => SetGalleryEnabled(true);

    public void DisableGalleryButton() => SetGalleryEnabled(false);

    /// <summary>
    /// Cancelling yields nothing, so the present picture stays. The subscription belongs to the
    /// screen, so a picture that is ready only after unloading isn't attached.
    /// </summary>
    public void ShowPhotoGallery() => PhotoGallery.Pick(Translate("TID_factory_pictures"))
        .Subscribe(AttachPicture, error => ShowError(error, "PickPicture", "TID_factory_picture_error"))
        .AddTo(_subscriptions);

    /// <summary>
    /// Has one button and ignores the answer, so closing the message leaves the screen either way.
    /// </summary>
    public void ShowRiddleSavedPopUp() => Ask(_ => NavigateToFabric(), "TID_good_job", "TID_factory_popup_success", "TID_continue_");

    public void ShowUploadError(Exception error) => ShowError(error, "UploadRiddle", "TID_factory_upload_error");

    public void ShowExitConfirmationPopUp() => Ask(OnExitAnswered, "TID_wait_", "TID_factory_popup_cancel", "TID_exit", "TID_continue_");

    public void OpenConfirmationPopup(Action<bool> onClose, string title, string message, string editLabel, string confirmLabel) =>
        Ask(onClose, title, message, editLabel, confirmLabel);

    public void ShowLoading() => _spinner = NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(Navigator, NavigationType.OVERLAY);

    public void CloseLoading() => _spinner?.Close();

    protected override void DidLoad()
    {
        _subscriptions.Dispose();
        BackButton.OnClickAsObservable().Subscribe(_ => _presenter.OnExitPressed()).AddTo(_subscriptions);
        TrashButton.OnClickAsObservable().Subscribe(_ => RemovePicture()).AddTo(_subscriptions);
        GalleryButton.OnClickAsObservable().Subscribe(_ => _presenter.OnGalleryPressed()).AddTo(_subscriptions);
        SaveButton.OnClickAsObservable().Subscribe(_ => _presenter.OnSavePressed()).AddTo(_subscriptions);
        RiddleTextInput.Typed.Subscribe(_presenter.OnTextSubmitted).AddTo(_subscriptions);
        // OnStart resets the text and the picture but not the gallery button, so that is set here,
        // which also fills in and hides the limit label.
        EnableGalleryButton();
        _presenter.OnStart();
    }

    protected override void DidUnload() => _subscriptions.Dispose();

    private static string Translate(string textId, params object[] values) => TranslatorProvider.GetTranslator().TranslateByPosition(textId, values);

    /// <summary>
    /// The retry action does nothing by itself: the riddle stays on the screen, and the player
    /// presses the button again.
    /// </summary>
    private static void ShowError(Exception error, string placement, string message) =>
        ServiceProvider.ErrorPopupProvider().OpenInAppErrorPopUp(error, placement, "TID_error", message, "TID_continue_", onRetry: () => { });

    private void Ask(Action<bool> onClose, string title, string message, string positiveLabel, string neutralLabel = "")
    {
        // While an upload is in flight, a restart can take the screen away, or an error the popup.
        if (!HasNavigator() || NavigationService.IsActive<DefaultPopupView>())
            return;

        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(onClose, title, message, positiveLabel, neutralLabel)
            .Navigate(Navigator, NavigationType.OVERLAY);
    }

    /// <summary>
    /// True stands for the first label, here the exit one; the other answer leaves the riddle as it
    /// was.
    /// </summary>
    private void OnExitAnswered(bool exit)
    {
        if (exit)
            _presenter.OnExitConfirmed();
    }

    private void SetGalleryEnabled(bool isEnabled)
    {
        // The button is faded as well as blocked, and the label beside it gives the reason: a
        // picture goes with at most 30 characters.
        GalleryButton.Faded(isEnabled ? 1 : 0.2f).Interactable = isEnabled;
        TextForImageExceeded.Text = Translate("TID_factory_limit_img", CreateRiddleViewPresenter.ImageRiddleTextLimit);
        TextForImageExceeded.SetActive(!isEnabled);
    }

    private void AttachPicture(Texture picture)
    {
        RiddleImage.Sprite = SpriteUtilities.CreateSpriteFrom(picture);
        RiddleImage.SetActive(true);
        // The presenter gets JPEG bytes for the upload whatever the file's format was, while the
        // screen shows the texture itself.
        _presenter.OnImageSubmitted(picture.EncodeJpeg());
    }

    /// <summary>
    /// Used by the trash button and by Clean, so it must also work with no picture present.
    /// </summary>
    private void RemovePicture()
    {
        RiddleImage.Sprite = null;
        RiddleImage.SetActive(false);
        _presenter.OnImageRemoved();
    }
}
