/*
 * Gives the trinket popups their match, a way to play a sound alone, and the event that reports
 * the win. SetMatch has to be called before NotifyEventTrinketWon, which reads the score, rounds
 * and opponent from that match.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Presentation.Audio;

namespace Zandrel.Presentation.Popups.Shared;

/// <summary>The base of the popups that celebrate a trinket won in a classic match.</summary>
public abstract class AWinTrinketPopupView : EngineView
{
    private Match? _match;

    public void SetMatch(Match match) => _match = match;

    /// <summary>
    /// Stops all other sounds first, so the clip is heard by itself.
    /// </summary>
    protected static void PlaySFX(string clipName)
    {
        EngineGlobalObjectsProvider.GetAudioContext().StopAllSounds();
        Sfx.Play(clipName);
    }

    protected void NotifyEventTrinketWon(bool hasShownTutorial)
    {
        // Fails loudly when SetMatch was forgotten, rather than reporting a win without its match.
        var match = _match ?? throw new InvalidOperationException("The popup was given no match");
        EventsProvider.NotifyEvent().Execute(GameplayEventsProvider.TrinketWon(
            match.YourScore, match.RoundCount, match.HasBot(), hasShownTutorial, match.OpponentId, isFriend: false, match.Id, "versus"));
    }
}
