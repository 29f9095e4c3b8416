/*
 * Builds the power-up buttons and joins them to PowerUpsViewPresenter, which decides what can be
 * bought. Create puts two buttons on the board and two over each question panel, and gives each
 * group a PowerUpShelf that fades it in or out. OnCreated makes the presenter, then OnStart
 * collects the buttons by PowerUp and has the presenter price them. From then on a click goes to
 * the presenter, whose answer comes back through Enable, Disable and ShowFx.
 */
using Zideder.Core.Domain.PowerUp;
using static Zandrel.Theme.Kit;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Gameplay.PowerUps;

/// <summary>
/// The power-up buttons of the board screen, which show as suits what is up. Those of a question lie over its panel; those of
/// the board (<see cref="Board"/>) are drawn under both panels, which slide in over them as they fade.
/// </summary>
public sealed class PowerUpsView : Component, IPowerUpsView
{
    /// <summary>
    /// Empty until OnStart, so until then a lookup finds no button and the calls that rest on it do
    /// nothing.
    /// </summary>
    private Dictionary<PowerUp, PowerUpView> _powerUps = [];
    private PowerUpsViewPresenter? _presenter;

    /// <summary>The buttons that sit over the board, beside the wheel.</summary>
    public IReadOnlyList<SceneObject> OnBoard { get; private init; } = [];

    /// <summary>Holds <see cref="OnBoard"/>. The screen puts it among the board's controls, below the question panels.</summary>
    public SceneObject Board { get; private init; } = null!;

    public static PowerUpsView Create(IQuestionPanel wordPanel, IQuestionPanel triviaPanel)
    {
        PowerUpView[] onBoard = [
            PowerUpView.Create(PowerUp.DoubleValue).At(Anchor.Bottom, -430, 140),
            PowerUpView.Create(PowerUp.TobogganShield).At(Anchor.Bottom, 430, 140)];
        var board = Group("BoardPowerUps", onBoard);
        board.With(new PowerUpShelf(() => !wordPanel.IsOpen && !triviaPanel.IsOpen));

        return Group(
                "PowerUps",
                Shelf(wordPanel, PowerUp.RevealLetter, PowerUp.RightAnswer, height: 795, isShown: () => wordPanel.IsOpen),
                Shelf(triviaPanel, PowerUp.Bomb, PowerUp.RefreshTrivia, height: 165, isShown: () => triviaPanel.IsAnswering))
            .With(new PowerUpsView { OnBoard = [.. onBoard.Select(button => button.Object)], Board = board });

        // Lays two buttons side by side over a panel: centres at -108 and 108 lie 216 apart, and a
        // side of 160 leaves a gap of 56.
        static PowerUpShelf Shelf(IQuestionPanel panel, PowerUp left, PowerUp right, float height, Func<bool> isShown)
        {
            PowerUpView[] buttons = [PowerUpView.Create(left).At(Anchor.Bottom, -108, height), PowerUpView.Create(right).At(Anchor.Bottom, 108, height)];
            // Greys the pair when answering ends, without waiting for the presenter's next
            // refresh.
            panel.AnsweringEnded += () => buttons.ForEach(button => button.Disable());
            return Group("QuestionPowerUps", buttons).With(new PowerUpShelf(isShown));
        }
    }

    public void Initialize(PowerUp powerUp, int price, bool isEnabled) =>
        GetPowerUpView(powerUp).Do(button => button.Initialize(price, isEnabled, () => _presenter?.OnExecuted(powerUp)));

    public void Enable(PowerUp powerUp) => GetPowerUpView(powerUp).Do(button => button.Enable());

    public void Disable(PowerUp powerUp) => GetPowerUpView(powerUp).Do(button => button.Disable());

    public void ShowFx(PowerUp powerUp) => GetPowerUpView(powerUp).Do(button => button.ShowFx());

    public void PlaySfx() => ModeAudio.PlaySfx("Button_appears_SFX");

    public Maybe<PowerUpView> GetPowerUpView(PowerUp powerUp) => _powerUps.Lookup(powerUp);

    public void SetInteractable(bool state) => _powerUps.Values.ForEach(button => button.SetInteractable(state));

    public void DisablePowerUps() => _powerUps.Values.ForEach(button => button.Disable());

    /// <summary>
    /// Not the plain reverse of DisablePowerUps: buttons that fail their check or cost too much
    /// stay off.
    /// </summary>
    public void EnablePowerUps() => _presenter?.RefreshAllPowerUps();

    protected override void OnCreated() => _presenter = new PowerUpsViewPresenter(
        this, ServiceProvider.PowerUpService(), ServiceProvider.WalletService(), ServiceProvider.NotifyEvent(), ServiceProvider.Configs());

    protected override void OnStart()
    {
        // The board's buttons hang under Board, apart from this object's children, so they are
        // gathered separately. ToDictionary throws if two buttons share a PowerUp.
        _powerUps = Object.GetAllInChildren<PowerUpView>().Concat(Board.GetAllInChildren<PowerUpView>()).ToDictionary(button => button.PowerUp);
        _presenter?.OnInitialize();
        // Overrides the states OnInitialize has just set, so the buttons start off until a refresh
        // enables them.
        DisablePowerUps();
    }

    protected override void OnDestroyed() => _presenter?.OnDestroy();
}
