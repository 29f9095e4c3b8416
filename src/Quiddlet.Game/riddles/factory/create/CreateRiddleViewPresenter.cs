/*
 * Holds the riddle being written and decides what the screen allows. OnTextSubmitted,
 * OnSolutionSubmitted and the image methods change the state and tell the view; an accepted text
 * drops the solution, so the order is text first, then solution, then save. OnSavePressed asks for
 * confirmation, SendRiddle posts the riddle, and OnSaved or OnSaveFailed closes the spinner and
 * reports the outcome. OnStart must run at each load to clear what the last riddle left.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zandrel.Core.Http;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Riddles.Dictionaries;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Translator.Domain;
using Zandrel.Utils.Extensions;

namespace Zandrel.Presentation.Screens.RiddleFactory.Presentation;

public sealed class CreateRiddleViewPresenter(
    ICreateRiddleView view, NotifyEvent notifyEvent, IRiddleFactoryAPI factory, ITranslatorService translatorService)
{
    public const int TextRiddleTextLimit = 160;
    public const int ImageRiddleTextLimit = 30;

    private const string InvalidRiddleCode = "1000";

    private string _riddleText = "";
    private string _solution = "";
    private byte[]? _image;

    /// <summary>
    /// Shrinks as soon as there is a picture: 12 characters leave 148 without one and 18 with one.
    /// </summary>
    private int Limit => _image is null ? TextRiddleTextLimit : ImageRiddleTextLimit;

    private bool IsInvalidRiddle => _riddleText.Length == 0 || _solution.Length == 0;

    /// <summary>The words of a text that could be its solution, each once.</summary>
    public static List<string> GetRecommendedWords(string text) => [.. text.ReplaceSymbols(" ").Split(' ').Where(WordList.HasValidLength).Distinct()];

    public void OnStart()
    {
        (_solution, _image) = ("", null);
        view.Clean();
        // Clean has already come back through OnImageRemoved and shown a count based on the old
        // text; clearing the text now brings it to 160.
        UpdateRiddleText("");
        view.DisableSaveButton();
        view.ShowNoSolutionYet();
        notifyEvent.Execute(NavigationEventsProvider.NavigateToScreen("view_factory"));
    }

    public void UpdateRiddleText(string text)
    {
        _riddleText = text;
        ShowRemainingCharacters();
    }

    public void OnTextSubmitted(string text)
    {
        if (text.Length > ImageRiddleTextLimit)
            view.DisableGalleryButton();
        else
            view.EnableGalleryButton();

        // Refuses only a text that grows past the limit: 161 characters after 160 put the stored
        // 160 back, while a deletion is accepted even if the rest is still too long.
        if (text.Length > _riddleText.Length && text.Length > Limit)
        {
            view.ShowRiddleText(_riddleText);
            return;
        }

        UpdateRiddleText(text);
        // The chosen word may not be in the changed text any more, so it must be picked again
        // before saving.
        _solution = "";
        view.DisableSaveButton();
        if (GetRecommendedWords(text) is { Count: > 0 } words)
            view.ShowRecommendedSolutions(words);
        else
            view.ShowNoSolutionYet();
    }

    public void OnSolutionSubmitted(string word)
    {
        if (_riddleText.Length == 0)
            return;

        _solution = word;
        // The stored text goes in first, as the mask is made from the clear text the field last
        // took; picking another word thus uncovers the former one.
        view.ShowRiddleText(_riddleText);
        view.MaskSolution(word);
        view.MarkSelected(word);
        view.EnableSaveButton();
    }

    public void OnGalleryPressed()
    {
        notifyEvent.Execute(ContentEventsProvider.TapPhotoLibrary());
        view.ShowPhotoGallery();
    }

    public void OnImageSubmitted(byte[] image)
    {
        _image = image;
        view.ShowTrashButton();
        ShowRemainingCharacters();
    }

    public void OnImageRemoved()
    {
        _image = null;
        view.HideTrashButton();
        ShowRemainingCharacters();
    }

    public void OnSavePressed()
    {
        if (!IsInvalidRiddle)
            view.OpenConfirmationPopup(SendRiddle, "TID_wait_", "TID_riddle_confirmation", "TID_edit", "TID_create");
    }

    public void OnExitPressed()
    {
        if (_riddleText.Length == 0)
            ExitView();
        else
            view.ShowExitConfirmationPopUp();
    }

    public void OnExitConfirmed() => ExitView();

    public void ExitView()
    {
        notifyEvent.Execute(ContentEventsProvider.ExitedCreateView(_riddleText));
        view.NavigateToFabric();
    }

    /// <summary>The backend's reason, when it refused the riddle itself.</summary>
    private static string? ValidationError(Exception error)
    {
        if (error is not HttpError { ResponseCode: 400, Body: { } body })
            return null;

        try
        {
            // Read as JsonValue, since the code may come as a number or a string; 1000 and "1000"
            // both give the text that is compared.
            var refusal = JsonSerializer.Deserialize<Dictionary<string, JsonValue?>>(body);
            return refusal?.GetValueOrDefault("code")?.ToString() == InvalidRiddleCode ? refusal.GetValueOrDefault("error")?.ToString() : null;
        }
        catch (Exception unreadable) when (unreadable is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private void ShowRemainingCharacters() => view.ShowRemainingCharacters(Limit - _riddleText.Length);

    private void SendRiddle(bool keepEditing)
    {
        // The edit label is the popup's first, so true means stay and false sends.
        if (keepEditing)
            return;

        view.ShowLoading();
        factory.Save(new(_riddleText, _solution, _image, translatorService.GetLanguage())).Subscribe(_ => OnSaved(), OnSaveFailed);
    }

    private void OnSaved()
    {
        view.CloseLoading();
        TrackUpload(failedReason: "");
        view.ShowRiddleSavedPopUp();
    }

    // The riddle stays as it is, to be sent again.
    private void OnSaveFailed(Exception error)
    {
        view.CloseLoading();
        // Only a refusal of the riddle itself is tracked as a failed upload; a lost connection,
        // for instance, just shows the error.
        if (ValidationError(error) is { } reason)
            TrackUpload(reason);

        view.ShowUploadError(error);
    }

    private void TrackUpload(string failedReason) =>
        notifyEvent.Execute(ContentEventsProvider.UploadedRiddle(_riddleText, _solution, _image is not null, failedReason));
}
