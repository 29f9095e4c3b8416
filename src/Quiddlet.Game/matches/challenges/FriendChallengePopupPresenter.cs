/*
 * Fills the challenge popup when the opponent is a friend, and reports its showing and its answer
 * as events. Start loads both players' profiles and then their avatars, in two independent
 * requests. Starting the match is left to the view's accept action.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;
using Zandrel.TurnBased.EngineDelivery.Avatar.Domain;
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;

namespace Zandrel.Presentation.Popups.FriendChallengePopup.Presentation;

public sealed class FriendChallengePopupPresenter(
    IChallengePopUpView view, IAvatarService avatarService, INotifyEvent notifyEvent, IProfiles profiles, IErrorPopupProvider errorPopupProvider)
    : IChallengePopUpPresenter
{
    public const string DescriptionKey = "TID_friends_invite_challenge_txt";

    private readonly Disposer _requests = new();

    public void Start(IMatchStatus match)
    {
        notifyEvent.Execute(NavigationEventsProvider.FriendChallenge());
        ShowAvatar(profiles.Get(match.UserId), view.SetUserAvatar);
        // The match must have an opponent. The description is set as soon as the friend's profile
        // arrives, so the name shows even if the picture then fails to load.
        ShowAvatar(profiles.Get(match.OpponentId.Value).Do(friend => view.SetDescription(DescriptionKey, friend.Name)), view.SetOpponentAvatar);
    }

    public void OnAccept() => notifyEvent.Execute(NavigationEventsProvider.FriendChallengeAccepted(success: true));

    public void OnRejects() => notifyEvent.Execute(NavigationEventsProvider.FriendChallengeAccepted(success: false));

    /// <summary>
    /// Drops requests still under way, so that a late reply does not reach a popup that is gone.
    /// </summary>
    public void OnDestroy() => _requests.Dispose();

    /// <summary>
    /// Profile first, since the picture's address comes from it. A failure in either step opens the
    /// error popup and leaves the other player's request running.
    /// </summary>
    private void ShowAvatar(IObservable<Profile> profile, Action<Avatar> show) => profile
        .SelectMany(player => avatarService.Get(player.PictureUrl, player.UserId))
        .Subscribe(show, error => errorPopupProvider.OpenGenericInAppErrorPopUp(error, "FriendChallengePopupGetProfile"))
        .AddTo(_requests);
}
