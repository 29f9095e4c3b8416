/*
 * Holds the controls of the pre-rater dialog: it writes the texts, switches the dialog's object on
 * and off, and exposes its buttons as streams of clicks. It keeps no answer and does not close the
 * popup; PreRaterView passes the texts in and subscribes to the streams.
 */
namespace Zandrel.AppRater.Domain;

/// <summary>The buttons and texts of the pre-rater.</summary>
public sealed class EnginePreRaterPopUp : Component
{
    public required Button LikeButton { get; init; }
    public required Button DislikeButton { get; init; }
    public required Button LaterButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label TitleText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label LikeText { get; init; }
    public required Label DislikeText { get; init; }
    public required Label LaterText { get; init; }

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    /// <summary>
    /// Only hands out the click stream; the subscription, and ending it, belongs to the caller.
    /// </summary>
    public IObservable<Unit> OnLike() => LikeButton.OnClickAsObservable();

    public IObservable<Unit> OnDislike() => DislikeButton.OnClickAsObservable();

    public IObservable<Unit> OnLater() => LaterButton.OnClickAsObservable();

    public IObservable<Unit> OnClose() => CloseButton.OnClickAsObservable();

    /// <summary>
    /// Writes an empty title through the five-text overload, so a title set earlier is cleared.
    /// </summary>
    public void SetUpPreRater(string description, string likeLabel, string dislikeLabel, string laterLabel) =>
        SetUpPreRater("", description, likeLabel, dislikeLabel, laterLabel);

    public void SetUpPreRater(string title, string description, string likeLabel, string dislikeLabel, string laterLabel)
    {
        TitleText.Text = title;
        DescriptionText.Text = description;
        LikeText.Text = likeLabel;
        DislikeText.Text = dislikeLabel;
        LaterText.Text = laterLabel;
    }
}
