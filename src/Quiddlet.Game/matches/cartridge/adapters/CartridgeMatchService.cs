/*
 * Template for a game mode's match service: GetMatches and Rematch first run a lazy set-up, then
 * hand over to the abstract methods that a mode fills in. The set-up is kept for as long as the
 * profile shows the same user id.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Cartridges;

/// <summary>Sets a game mode up for whoever is logged in before asking it anything.</summary>
public abstract class CartridgeMatchService(GameMode gameMode, IUserProfileService profileService, IFeature feature, IPlayerPrefs playerPrefs)
    : ICartridgeMatchService
{
    private bool _initialized;

    protected GameMode Mode => gameMode;

    protected IPlayerPrefs PlayerPrefs => playerPrefs;

    protected string UserId { get; private set; } = "";

    public virtual bool IsModeEnabled() => feature.IsGameModeEnabled(gameMode);

    public virtual IObservable<List<ITurnBasedMatch>> GetMatches()
    {
        Initialize();
        return GetCartridgeMatches();
    }

    public virtual IObservable<ITurnBasedMatch> Rematch(string opponentId)
    {
        Initialize();
        // The mark is written when the new match arrives, before the caller sees it; a failed
        // creation marks nothing.
        return CreateRematch(opponentId).Do(match => playerPrefs.MarkAutomaticBotMatch(match.Id));
    }

    protected abstract void InitMatchService();

    protected abstract IObservable<List<ITurnBasedMatch>> GetCartridgeMatches();

    protected abstract IObservable<ITurnBasedMatch> CreateRematch(string opponentId);

    private void Initialize()
    {
        var userId = profileService.Get().Value.Id;
        if (_initialized && userId == UserId)
            return;

        // Set before the call below, because the mode's set-up reads UserId.
        UserId = userId;
        InitMatchService();
        // Raised last, so that a first set-up that throws is run again at the next call.
        _initialized = true;
    }
}
