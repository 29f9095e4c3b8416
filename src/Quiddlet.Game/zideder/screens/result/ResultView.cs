/*
 * Shows the outcome of a turn and hands the player's exit to ResultPresenter. The calls must come
 * in order: WithMatchId, OnLoad, OnStart. The presenter then pushes numbers in and sets the win or
 * idle trigger, and the entry clip calls back into OnResultViewIn to walk the token from the start
 * tile to the current one. The continue button goes through the presenter, which subscribes to
 * ShowExitGame and so starts the fade.
 */
using Cartridge.Core.Domain.User;
using Zandrel.Utilities;
using Zideder.Core.Domain.Skin;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Utils;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Result;

/// <summary>Closes a turn: where the players stand, what the turn earned, and whether it won the match.</summary>
public sealed class ResultView : Component
{
    /// <summary>
    /// The template's animator is built with these same constants, so the view and its transitions
    /// can't drift apart.
    /// </summary>
    internal const string WinTrigger = "resultWin";
    internal const string IdleTrigger = "resultIdle";
    internal const string OutTrigger = "resultOut";

    /// <summary>
    /// The index of "Fade Layer" in the template's animator, where it is the second layer. It has
    /// to match the layer named in OutState.
    /// </summary>
    private const int FadeLayer = 1;
    /// <summary>
    /// The walk starts at 0.35 in the entry clip and so ends at 0.85, just as the coin sound or the
    /// celebration begins.
    /// </summary>
    private const float MoveSeconds = 0.5f;

    private static readonly int OutState = Animator.Hash("Fade Layer.ResultOut");

    private readonly Disposer _disposable = new();
    private ResultPresenter? _presenter;
    private string _matchId = "";
    private int _startPosition = 1;
    private int _currentUserPosition;
    private int _endPosition;

    public required Label CoinsLabel { get; init; }
    public required Label XpLabel { get; init; }
    public required Button ContinueButton { get; init; }
    public required PlayerView UserView { get; init; }
    public required PlayerView OpponentView { get; init; }
    public required Image UserAvatarImage { get; init; }
    public required Label UserPositionLabel { get; init; }
    public required Label UserCorrectLabel { get; init; }
    public required Label OpponentPositionLabel { get; init; }
    public required Label OpponentCorrectLabel { get; init; }
    public required SceneObject Line { get; init; }
    public required FillableGraphic LineProgress { get; init; }
    public required Animator Animator { get; init; }

    public static ResultView Create() => ResultTemplate.Create();

    /// <summary>
    /// Call it before OnLoad: the presenter looks the match up by this id as soon as it is
    /// constructed.
    /// </summary>
    public ResultView WithMatchId(string matchId)
    {
        _matchId = matchId;
        return this;
    }

    public void OnLoad()
    {
        _presenter = new ResultPresenter(
            this,
            _matchId,
            ServiceProvider.MatchRepository(),
            ServiceProvider.NotifyEvent(),
            ServiceProvider.TurnEconomyTracker(),
            ServiceProvider.Configs(),
            ServiceProvider.SkinRepository(),
            ServiceProvider.Host(),
            ServiceProvider.TurnGameplayTracker(),
            ServiceProvider.TurnUpload());
        _presenter.OnLoad();
    }

    /// <summary>The navigator's call, after <see cref="OnLoad"/>; not the engine's start callback.</summary>
    public new void OnStart()
    {
        _presenter?.OnStart();
        // Removed before it is added, so a second OnStart doesn't make one click run the handler
        // twice.
        ContinueButton.Clicked -= OnContinueButtonClicked;
        ContinueButton.Clicked += OnContinueButtonClicked;
    }

    public void InitializePlayerSkins(PlayerSkin userSkin, PlayerSkin opponentSkin)
    {
        UserView.SetSkin(userSkin);
        OpponentView.SetSkin(opponentSkin);
    }

    public void ShowUser(ICartridgeUser user) => UserAvatarImage.Sprite = user.AvatarSprite ?? UserAvatarImage.Sprite;

    /// <summary>
    /// The labels show the final numbers at once, while token and bar wait on the start tile for
    /// the entry animation.
    /// </summary>
    public void ShowUserResults(int startPosition, int currentPosition, int endPosition, int correctAmount)
    {
        (UserPositionLabel.Text, UserCorrectLabel.Text) = ($"{currentPosition}", $"{correctAmount}");
        (_startPosition, _currentUserPosition, _endPosition) = (startPosition, currentPosition, endPosition);
        // Only after the fields are set, because ShowUserAt divides by _endPosition.
        ShowUserAt(startPosition);
    }

    public void ShowOpponentResults(int currentPosition, int endPosition, int correctAmount)
    {
        (OpponentPositionLabel.Text, OpponentCorrectLabel.Text) = ($"{currentPosition}", $"{correctAmount}");
        // Without the cast the integer division would give 0 for any tile before the last, and the
        // token would sit at the start of the line.
        Place(OpponentView, (float)currentPosition / endPosition);
    }

    public void ShowWin()
    {
        ModeAudio.PlaySfx("winTemp");
        Animator.SetTrigger(WinTrigger);
    }

    public void ShowIdle() => Animator.SetTrigger(IdleTrigger);

    public void ShowRewards(int xpAmount, int coinsAmount) => (XpLabel.Text, CoinsLabel.Text) = ($"x{xpAmount}", $"x{coinsAmount}");

    /// <summary>
    /// Nothing happens until someone subscribes. The music then stops and the fade starts, and the
    /// sequence ends with the ResultOut state, not with the "Sending" state after it.
    /// </summary>
    public IObservable<Unit> ShowExitGame() => Animator.WaitUntilAnimationEndsAsObservable(OutState, FadeLayer).DoOnSubscribe(() =>
    {
        ServiceProvider.HostAudio().StopMusic();
        Animator.SetTrigger(OutTrigger);
    });

    /// <summary>Moves the player along the line from where the turn began. The entry animation calls it.</summary>
    public void OnResultViewIn()
    {
        // Stops a walk still running before a new one starts, so that two tweens don't pull the
        // token. The same Disposer then takes the new tween, so it has to stay usable after
        // Dispose.
        _disposable.Dispose();
        ModeAudio.PlaySfx("Swish_high_SFX");
        RxTween.Make(_startPosition, _currentUserPosition, MoveSeconds, Easings.CubicInOut).Subscribe(ShowUserAt).AddTo(_disposable);
    }

    internal void Celebrate() => UserView.ShowCelebration().Subscribe().AddTo(_disposable);

    protected override void OnDestroyed()
    {
        _presenter?.Dispose();
        _disposable.Dispose();
    }

    private void OnContinueButtonClicked()
    {
        // Disabled before the exit starts, so a second click can't start another fade and another
        // wait for the upload.
        ContinueButton.Interactable = false;
        ModeAudio.PlaySfx("Button_generic_SFX");
        _presenter?.ExitGame();
    }

    /// <summary>
    /// Takes a fraction of a tile, since the tween calls it with the values between two tiles. Bar
    /// and token get the same share and stay together.
    /// </summary>
    private void ShowUserAt(float tile)
    {
        LineProgress.FillAmount = tile / _endPosition;
        Place(UserView, tile / _endPosition);
    }

    /// <summary>
    /// Turns a share of the way into an offset from the middle of the line. Tile 25 of 100 gives
    /// (0.25 - 0.5) * 780 = -195.
    /// </summary>
    private void Place(PlayerView token, float progress) =>
        token.Object.LocalPosition = token.Object.LocalPosition with { X = (progress - 0.5f) * Line.Size.X };
}
