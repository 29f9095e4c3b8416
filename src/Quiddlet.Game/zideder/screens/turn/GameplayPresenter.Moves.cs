/*
 * Moves the player through a turn: the spin, the walk, and the ladder, chute or finish on the tile
 * reached. SpinRoulette picks the roll, the roulette reports back to OnSpinCompleted, and
 * AdvancePlayer walks. Each landing goes through OnArrivalAt, which stores _currentPosition before
 * ApplyTileRule looks for a rule on that tile; with none, a riddle follows. Animations are chained
 * through Play and landings wrapped in WhileTurnLasts, so nothing carries on once the turn has
 * ended.
 */
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Position;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.Events;

namespace Zideder.Core.EngineDelivery.Gameplay;

public partial class GameplayPresenter
{
    private const int DICE_MIN_ROLL = 1;
    private const int DICE_MAX_ROLL = 6;

    /// <summary>
    /// Filled in OnLoad from the match's rules; until then no tile has a rule.
    /// </summary>
    private List<ITileRule> _rules = [];

    /// <summary>Where the last spin started, and where a second chance on a chute leads back to.</summary>
    private int _prevUserPosition;

    /// <summary>
    /// Either 1 or 2. It goes back to 1 when CheckAndShowNextLemma runs, so a doubling lasts until
    /// the tile's riddle is due.
    /// </summary>
    private int _diceMultiplier = 1;
    private bool _shieldActive;
    private int _tobogganShieldUseCount;
    private int _doubleValueUseCount;

    private int TilesToGo => _match.EndPosition - _currentPosition;

    public void SpinRoulette(bool clockwise)
    {
        // With 4 tiles to go the limit is 4, so a plain roll stays on the board. A doubled one may
        // pass the end: with 6 to go, a 4 becomes 8, and AdvancePlayer has to deal with it.
        var max = Math.Min(TilesToGo, DICE_MAX_ROLL);
        Log.Info($"Max Roll possible: {max}");
        var roll = randomService.GetRandomNumber(DICE_MIN_ROLL, max) * _diceMultiplier;

        view.DisablePowerUps();
        Play(view.SpinRoulette(roll, clockwise));
        notifyEvent.Execute(VevudevIrudeZovadezo.SpinRoulette(_match, roll));
    }

    /// <summary>
    /// The view calls this through the callback given to InitializeRoulette.
    /// </summary>
    public void OnSpinCompleted(int number) => Play(view.ShowRouletteNumberFeedback(number), then: () => AdvancePlayer(number));

    /// <summary>A development shortcut.</summary>
    public void ResetPlayerPosition(int position)
    {
        view.InitializePlayerPositions(position, START_TILE, _match.EndPosition);
        // Only places the player: no tile rule or riddle follows from here.
        ArriveAt(position);
    }

    /// <summary>The pause between the celebration and the result screen.</summary>
    protected virtual IObservable<Unit> FinishTimer() => MainThread.Timer(TimeSpan.FromMilliseconds(500)).AsUnit();

    private void ListenToPowerUps()
    {
        // The shield and the doubling get two handlers each, one here for the effect and one below
        // for the coin counter, which covers each PowerUp value.
        _powerUpEventListener.RegisterHandlers(Handler(PowerUp.TobogganShield, UseTobogganShield), Handler(PowerUp.DoubleValue, UseDoubleValue));
        _powerUpEventListener.RegisterHandlers(Enum.GetValues<PowerUp>().Select(powerUp => new PowerUpEventHandler(powerUp, ShowPurchase)));
        _powerUpEventListener.StartListening();
        // Doubling is on offer only with at least 6 tiles to go and none active, so it can't stack
        // to 4.
        powerUpService.RegisterCheck(PowerUp.DoubleValue, () => TilesToGo >= DICE_MAX_ROLL && _diceMultiplier == 1);
        powerUpService.RegisterCheck(PowerUp.TobogganShield, () => !_shieldActive);

        PowerUpEventHandler Handler(PowerUp powerUp, Action use) => new(powerUp, _ => UsePowerUp(powerUp, use));
    }

    // The bar has taken the price from the wallet already. The counter also follows what is bought for a question.
    private void ShowPurchase(PowerUp powerUp) =>
        view.UpdateCoins(walletService.GetCurrentAmount(), Config.GetPowerUpPrices()[powerUp], increment: false);

    private void UsePowerUp(PowerUp powerUp, Action use)
    {
        economyTracker.AddPowerUpCoins(Config.GetPowerUpPrices()[powerUp]);
        use();
    }

    private void UseTobogganShield()
    {
        _shieldActive = true;
        Play(view.ActivateTobogganShield());
        // The count goes up before it is sent, so the first use reports 1. There is no quiz to
        // name, as the shield isn't tied to a question.
        notifyEvent.Execute(VevudevIrudeZovadezo.PowerUpUsed("shield", _match, quiz: null, ++_tobogganShieldUseCount));
    }

    private void UseDoubleValue()
    {
        SetDiceMultiplier(2);
        notifyEvent.Execute(VevudevIrudeZovadezo.PowerUpUsed("extra_spin", _match, quiz: null, ++_doubleValueUseCount));
    }

    /// <summary>
    /// Sets the field and the numbers on the wheel in one step, so the roll and what the player
    /// sees agree.
    /// </summary>
    private void SetDiceMultiplier(int multiplier) => view.MultiplyRouletteValues(_diceMultiplier = multiplier);

    private void AdvancePlayer(int amount)
    {
        var (from, advance) = (_currentPosition, _match.ProcessAdvance(_currentPosition, amount));
        var (target, onArrival) = (from + advance, OnArrivalAt(from + advance, ApplyTileRule));
        // Set only here, at a spin's walk. If a spin from 10 lands on a ladder from 14 to 30 and a
        // chute starts at 30, the second chance leads back to 10, not 14.
        _prevUserPosition = from;

        // ProcessAdvance returns something other than the amount when the roll can't be walked in
        // full, and the token then runs to the end tile and bounces to the target. Steps are
        // counted from the start: 3 steps from 10 is tile 13.
        if (advance == amount) view.MovePlayerToPosition(from, target, onArrival, onMovePerformed: steps => PassOver(from + steps));
        else view.MoveAndBouncePlayerToPosition(from, _match.EndPosition, target, onArrival);
    }

    private void PassOver(int tile)
    {
        // The view calls this on each step of a walk, outside Play and WhileTurnLasts, so it needs
        // its own check.
        if (_hasEnded) return;

        GatherRandomCoins(tile);
        view.CalculateTilesAlpha(tile);
    }

    private void GatherRandomCoins(int tile) => _match.ClaimCoin(tile).Do(coin =>
    {
        Play(view.ClaimCoinFeedback(tile));
        view.PlaySfx("Gold_pickup_single_SFX");
        Earn(coin.Coins);
    });

    private Action OnArrivalAt(int tile, Action then) => WhileTurnLasts(() =>
    {
        // Before the follow-up, because ApplyTileRule and the riddles read _currentPosition.
        ArriveAt(tile);
        then();
    });

    private void ArriveAt(int tile) => view.CalculateTilesAlpha(_currentPosition = tile);

    /// <summary>
    /// Ladders and chutes wait on their Source tile, the finish on its Target. Any other tile type
    /// also becomes a finish, so a new type needs its own case.
    /// </summary>
    private ITileRule CreateRule(TileRuleData rule) => rule.TileType switch
    {
        TileType.Teleport => new TeleportTileRule(rule.Source, () => Climb(rule)),
        TileType.Toboggan => new TeleportTileRule(rule.Source, () => MeetChute(rule)),
        _ => new FinishRule(rule.Target, Finish),
    };

    // A ladder and a slide end here again, so one that leads onto another carries on.
    private void ApplyTileRule()
    {
        if (_rules.Find(rule => rule.Position == _currentPosition) is { } found) found.Execute();
        else CheckAndShowNextLemma();
    }

    private void Climb(TileRuleData ladder)
    {
        // Sent as a positive distance: a ladder from 14 to 30 reports 16. Slide swaps the operands
        // to keep its distance positive too.
        notifyEvent.Execute(VevudevIrudeZovadezo.Leaped(_match, "forward", ladder.Target - ladder.Source, Metadata));
        gameplayTracker.AddLadder();
        view.PlaySfx("Stairs_up_SFX");

        var onArrival = OnArrivalAt(ladder.Target, () => Play(view.UnfocusPathView(ladder.ViewId), then: ApplyTileRule));
        // The camera path is focused first, then walked, then released on arrival. The rule of the
        // top tile runs last.
        Play(view.FocusPathView(ladder.ViewId), then: () => view.MovePlayerByPath(ladder.PathId, _currentPosition, ladder.Target, onArrival));
    }

    private void MeetChute(TileRuleData chute)
    {
        // Counts each chute landed on, also one that the shield blocks or a second chance undoes.
        gameplayTracker.AddSlide();
        if (_shieldActive)
        {
            // One shield stops one chute. The player stays on the chute's own tile and gets that
            // tile's riddle, and another shield may be bought.
            _shieldActive = false;
            Play(view.DeactivateTobogganShield().Concat(view.ShowShieldTriggeredFeedback()), then: CheckAndShowNextLemma);
            return;
        }

        Play(view.ShowTobogganFeedback(), then: () => OfferSecondChance(
            "TID_secondchance_slide_title", "TID_secondchance_slide_text", "board_snakes_zideder", onUsed: StepBack, onSkipped: () => Slide(chute)));
    }

    private void StepBack()
    {
        // Ahead of the leap, so that there is a tile to land on.
        view.CalculateTilesAlpha(_prevUserPosition);
        // Lands on the tile where the spin began and frees the wheel for another go, without
        // running that tile's rule or asking a riddle.
        view.MovePlayerByPath(pathId: "", _currentPosition, _prevUserPosition, OnArrivalAt(_prevUserPosition, view.EnableRouletteRotation));
    }

    private void Slide(TileRuleData chute)
    {
        notifyEvent.Execute(VevudevIrudeZovadezo.Leaped(_match, "backward", chute.Source - chute.Target, Metadata));

        var onArrival = OnArrivalAt(chute.Target, () => Play(view.UnfocusPathView(chute.ViewId).Concat(view.ExitToboggan()), then: ApplyTileRule));
        // Concat plays the toboggan's entry before the camera moves, and the slide itself starts
        // only when both are over.
        Play(
            view.EnterToboggan().Concat(view.FocusPathView(chute.ViewId)),
            then: () => view.MovePlayerByPathLinear(chute.PathId, _currentPosition, chute.Target, onArrival));
    }

    // The celebration plays after the turn's end, so it isn't one of the turn's steps.
    private void Finish()
    {
        // Before EndTurn, so the win's coins are in the economy tracker when the turn is reported.
        Earn(Config.GetSoftCurrencyPerWin());
        // EndTurn writes this position into the match, and the result screen counts a win only
        // when it equals EndPosition.
        _currentPosition = _match.EndPosition;
        EndTurn(FinishTurnReason.finish);
        view.ShowFinishFeedback().Concat(FinishTimer()).SubscribeToCompletion(view.FinishGame).AddTo(_disposable);
    }
}
