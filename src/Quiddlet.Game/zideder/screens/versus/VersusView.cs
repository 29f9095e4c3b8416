/*
 * Shows the two players' profiles and moves the animator through the states of a match search.
 * OnLoad builds the VersusPresenter from the values that the With methods stored, so these must be
 * called first; only the opponent type is read later, in OnStart. The presenter gets the view
 * itself as its first argument. Going on to the game takes two steps: PreNavigateToGameplay passes
 * the match id to the navigator, and NavigateToGameplay switches over once the exit animation is
 * far enough along.
 */
using Cartridge.Core.Domain.Matches;
using Cartridge.Core.Domain.User;
using Zideder.Core.Infrastructure;
using Zideder.Utils;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Versus;

/// <summary>The two players face each other while the match is settled and the board is prepared behind them.</summary>
public sealed class VersusView : Component
{
    internal const string IsNewGame = "isNewGame";
    internal const string FoundOpponentTrigger = "foundOpponent";
    internal const string MissedOpponentTrigger = "missedOpponent";
    internal const string FailedTrigger = "failed";

    /// <summary>The board takes over this fraction of the exit animation before its end.</summary>
    private const float HandOverOffset = 0.5f;

    /// <summary>
    /// The path, layer name first, must match the animator's own state, because NavigateToGameplay
    /// waits on this hash.
    /// </summary>
    private static readonly int ToLobbyState = Animator.Hash("Base Layer.ToLobby");

    /// <summary>
    /// Null until OnLoad, so OnStart and OnDestroyed tolerate a view that was never loaded.
    /// </summary>
    private VersusPresenter? _presenter;
    private Maybe<IMatchStatus> _matchStatus;
    private string _referral = "";
    private string _opponentType = "";

    public required Animator Animator { get; init; }
    public required VersusAvatarView PlayerProfile { get; init; }
    public required VersusAvatarView OpponentProfile { get; init; }
    public required SceneObject FailureNotice { get; init; }
    public required Button BackButton { get; init; }

    public bool ComingFromTutorial { get; private set; }

    public static VersusView Create() => VersusTemplate.Create();

    public VersusView WithMatchStatus(Maybe<IMatchStatus> status)
    {
        _matchStatus = status;
        return this;
    }

    public VersusView WithReferral(string referral)
    {
        _referral = referral;
        return this;
    }

    public VersusView WithComingFromTutorial(bool comingFromTutorial)
    {
        ComingFromTutorial = comingFromTutorial;
        return this;
    }

    public VersusView WithOpponentType(string opponentType)
    {
        _opponentType = opponentType;
        return this;
    }

    public void OnLoad()
    {
        // The board is a sibling, and has to load unseen and out of reach.
        Object.SetAsLastSibling();
        _presenter = new VersusPresenter(
            this,
            ServiceProvider.MatchService(),
            _matchStatus,
            ServiceProvider.Host(),
            ServiceProvider.CurrentUserId(),
            ServiceProvider.NotifyEvent(),
            _referral);
        // Take(1) lets only the first click through, so Leave can't run twice from an impatient
        // player.
        BackButton.OnClickAsObservable().Take(1).Subscribe(_ => _presenter.Leave()).AddTo(this);
    }

    /// <summary>
    /// Needs OnLoad to have run: without a presenter only the music starts. The presenter is given
    /// this argument, not the ComingFromTutorial property.
    /// </summary>
    public void OnStart(bool comingFromTutorial)
    {
        _presenter?.OnStart(_opponentType, comingFromTutorial);
        PlayMusic();
    }

    public void ShowUser(ICartridgeUser user) => PlayerProfile.ShowUser(user);

    /// <summary>
    /// The profile is filled before the trigger fires, so the animation doesn't start on an empty
    /// opponent.
    /// </summary>
    public void ShowOpponent(ICartridgeUser user)
    {
        OpponentProfile.ShowUser(user);
        Animator.SetTrigger(FoundOpponentTrigger);
    }

    public void MissedOpponent() => Animator.SetTrigger(MissedOpponentTrigger);

    public void ShowNewGame() => Animator.SetBool(IsNewGame, true);

    public void ShowFailure()
    {
        Animator.SetTrigger(FailedTrigger);
        FailureNotice.SetActive(true);
    }

    public void PreNavigateToGameplay(string matchId) => EngineGlobalObjectsProvider.GetNavigator().PreNavigateToGameplayView(matchId);

    /// <summary>
    /// Starts no animation itself, but waits for the exit state on layer 0. AddTo drops the wait if
    /// the view is destroyed first, and then no navigation happens.
    /// </summary>
    public void NavigateToGameplay() => Animator.WaitUntilAnimationEndsAsObservable(ToLobbyState, 0, HandOverOffset)
        .Subscribe(_ => EngineGlobalObjectsProvider.GetNavigator().NavigateToGameplayView())
        .AddTo(this);

    protected override void OnDestroyed() => _presenter?.OnDispose();

    /// <summary>
    /// Music that is already playing carries on instead of starting over.
    /// </summary>
    private static void PlayMusic()
    {
        if (!ServiceProvider.HostAudio().IsPlayingMusic()) ModeAudio.RestartMusic();
    }
}
