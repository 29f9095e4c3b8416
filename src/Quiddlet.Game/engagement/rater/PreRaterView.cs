/*
 * Joins the pre-rater's controls to the popup rules of OneAnswerPopupView: texts go straight to
 * PopUp, and click streams are registered through Listen, so they end when closing starts.
 */
using Zandrel.AppRater.Domain;
using Zandrel.Presentation.Popups.AppRater.Presentation;

namespace Zandrel.Presentation.Popups.AppRater.EngineDelivery;

public sealed class PreRaterView : OneAnswerPopupView, IPreRaterView
{
    public required EnginePreRaterPopUp PopUp { get; init; }

    public void SetUpPreRater(string title, string description, string likeLabel, string dislikeLabel, string laterLabel) =>
        PopUp.SetUpPreRater(title, description, likeLabel, dislikeLabel, laterLabel);

    public void OnLike(Action listener) => Listen(PopUp.OnLike(), listener);

    public void OnDislike(Action listener) => Listen(PopUp.OnDislike(), listener);

    public void OnLater(Action listener) => Listen(PopUp.OnLater(), listener);

    /// <summary>
    /// The back button counts as the close button, so one listener serves both.
    /// </summary>
    public void OnClose(Action listener) => Listen(PopUp.OnClose().Merge(BackPressed), listener);

    protected override void DidLoad()
    {
        // Connects the back button; without it BackPressed would stay silent.
        base.DidLoad();
        PopUp.Show();
    }
}
