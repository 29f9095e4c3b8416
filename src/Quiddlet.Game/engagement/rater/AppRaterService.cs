/*
 * Runs the rating prompt in two stages. ShowAppRater checks that nothing is in the way and that
 * the occasion is right, and ShowPreRater asks whether the player likes the game. Each choice goes
 * through Answer, and a like leads on to the native rate dialog, a dislike to support. A stored
 * opinion ends the asking for good, while "later" stores nothing and leaves it open.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Core.Friends;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Popups.AppRater.EngineDelivery;
using Zandrel.Presentation.Popups.AppRater.Presentation;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Translation;
using NativeRater = Zandrel.AppRater.Domain.AppRater;

namespace Zandrel.Core.Rater;

public interface IAppRaterService
{
    /// <summary>Needs a logged-in player.</summary>
    void IncrementSessionCount();

    /// <summary>Asks for a rating if this is an occasion for it.</summary>
    void ShowAppRater();
}

/// <summary>Asks whether the player likes the game, then sends them to the rate dialog or to the support page.</summary>
public sealed class AppRaterService(
    IPlayerPrefs playerPrefs,
    IUserProfileService userProfileService,
    IRateConditionalService occasions,
    IRaterStateRepository opinion,
    Func<Navigator> mainNavigator,
    TranslatorSource translator,
    OpenSupport openSupport,
    NativeRater appRater,
    NotifyEvent notifyEvent,
    IFriendChallengeRepository friendChallenges) : IAppRaterService
{
    private const string PreRaterTitleTid = "TID_popup_rate_title";
    private const string PreRaterDescriptionTid = "TID_popup_rate_question";
    private const string PreRaterLikeLabelTid = "TID_popup_rate_love";
    private const string PreRaterDislikeLabelTid = "TID_popup_rate_no";
    private const string PreRaterLaterLabelTid = "TID_ask_me_later";
    /// <summary>
    /// From here on the texts belong to the native dialog that Like shows; those above belong to
    /// PreRaterView.
    /// </summary>
    private const string TitleKey = "TID_rate_prompt_title";
    private const string MessageKey = "TID_rate_prompt_msg";
    private const string RateNowKey = "TID_rate_now";
    private const string RateLaterKey = "TID_later";
    private const string NotNowKey = "TID_not_now";

    public void IncrementSessionCount()
    {
        // The user id in the key gives each player on the device a separate count.
        var key = $"AppRaterSessionCount_{userProfileService.Get().Value.Id}";
        playerPrefs.Set(key, playerPrefs.GetInt(key) + 1);
    }

    public void ShowAppRater()
    {
        // A friend challenge, waiting or on show, takes precedence over the prompt.
        if (friendChallenges.Get().HasValue || NavigationService.IsActive<FriendChallengePopupView>()) return;
        if (NavigationService.IsActive<PreRaterView>()) return;

        // The opinion is read when the answer arrives, not when the check starts, so one saved in
        // between still counts.
        occasions.CanShowRater()
            .Where(isOccasion => isOccasion && !opinion.UserStatedLike() && !opinion.UserStatedDislike())
            .Subscribe(_ => ShowPreRater(), error => Log.Error(error.Message + error.StackTrace));
    }

    private void ShowPreRater()
    {
        // Fetched at each showing: a change of language destroys the views that are not on show.
        var view = NavigationService.GetOrCreateInstance<PreRaterView>();
        view.OnLike(() => Answer(view, "like", Like));
        view.OnDislike(() => Answer(view, "dislike", Dislike));
        view.OnLater(() => Answer(view, "later"));
        // Closing the view counts as "later", so it is reported too and the player can be asked
        // again.
        view.OnClose(() => Answer(view, "later"));
        view.SetUpPreRater(
            Text(PreRaterTitleTid), Text(PreRaterDescriptionTid), Text(PreRaterLikeLabelTid), Text(PreRaterDislikeLabelTid), Text(PreRaterLaterLabelTid));
        view.Navigate(mainNavigator(), NavigationType.OVERLAY);
        notifyEvent.Execute(NavigationEventsProvider.AppRaterPopupShown());
    }

    /// <summary>
    /// Reports the choice first, then runs its follow-up, and closes the view last; the rate dialog
    /// or support page is thus requested while the view is still open.
    /// </summary>
    private void Answer(IPreRaterView view, string rate, Action? followUp = null)
    {
        notifyEvent.Execute(ConversionEventsProvider.OnAppRate(rate));
        followUp?.Invoke();
        view.Close();
    }

    private void Like()
    {
        // Saved before the dialog appears, so whatever the player picks there, this prompt doesn't
        // return.
        opinion.SaveUserDoesLikeIt();
        appRater.ShowWith(Text(TitleKey), Text(MessageKey), Text(RateNowKey), Text(RateLaterKey), Text(NotNowKey));
    }

    private void Dislike()
    {
        opinion.SaveUserDoesntLikeIt();
        // Without a profile the dislike is still saved, but support isn't opened.
        if (userProfileService.Get().HasValue) openSupport.Execute();
    }

    /// <summary>
    /// Fetches the translator at each call, so the texts follow a change of language.
    /// </summary>
    private string Text(string id) => translator().Translate(id);
}
