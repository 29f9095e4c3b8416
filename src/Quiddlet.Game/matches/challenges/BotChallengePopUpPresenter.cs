/*
 * Drives the popup in which a bot challenges the player. Start looks up the opponent among the
 * bots, shows it, resets the bot match repository and reports the popup as an event. The player's
 * answer is only reported as an event too, with a flag that tells acceptance from refusal.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Bots;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Tests.Editor.BotChallenge;
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;

namespace Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;

public sealed class BotChallengePopUpPresenter(
    IChallengePopUpView view,
    IBotsService botsService,
    IAvatarService avatarService,
    IBotMatchRepository botMatchRepository,
    INotifyEvent notifyEvent) : IChallengePopUpPresenter
{
    public const string DescriptionKey = "TID_bot_invite_challenge_txt";

    private readonly Disposer _requests = new();

    public void Start(IMatchStatus match)
    {
        // Without an opponent, or a bot for its id, nothing is shown, but the reset and the event
        // below still happen.
        match.OpponentId.SelectMany(botsService.GetBot).Do(Show);
        botMatchRepository.Reset();
        notifyEvent.Execute(NavigationEventsProvider.BotChallenge());
    }

    public void OnAccept() => notifyEvent.Execute(NavigationEventsProvider.BotChallengeAccepted(success: true));

    public void OnRejects() => notifyEvent.Execute(NavigationEventsProvider.BotChallengeAccepted(success: false));

    public void OnDestroy() => _requests.Dispose();

    private void Show(Bot bot)
    {
        view.SetDescription(DescriptionKey, bot.Name);
        // The picture may come after the name. OnDestroy drops a request still under way, so that
        // it can't reach a closed popup.
        avatarService.Get(bot.PictureUrl, bot.Id).Subscribe(view.SetOpponentAvatar).AddTo(_requests);
    }
}
