using Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets;
using Zandrel.Utilities;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The number wheel. It only shows a roll: the turn has drawn the number before the wheel starts.</summary>
public sealed class RouletteView : Component
{
    public const int Slots = 6;
    public const float DegreesPerSlot = 360f / Slots;

    private const int Revolutions = 5;
    private const float SpinSeconds = 2;

    private static readonly TimeSpan FinalDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan TickWindow = TimeSpan.FromMilliseconds(100);

    public event Action? OnTick;

    /// <summary>Raised with the number that the wheel has stopped on.</summary>
    public event Action<int>? OnSpinCompleted;

    /// <summary>Raised for a flick, with true when it is clockwise.</summary>
    public event Action<bool>? OnSpinned;

    public required RouletteTicker RouletteTicker { get; init; }

    /// <summary>The slot at index i is under the pointer when the wheel has turned i slots counter-clockwise.</summary>
    public required IReadOnlyList<RouletteSlotView> SlotIcons { get; init; }

    /// <summary>Runs the lights on the rim, as fast as the wheel turns.</summary>
    public required Animator Animator { get; init; }

    public required Animator DoubleValueAnimator { get; init; }

    /// <summary>Moves the wheel as a whole.</summary>
    public required Animator RouletteSpinAnimator { get; init; }

    public required Button SpinButton { get; init; }

    public required RouletteDragView RouletteDragView { get; init; }

    /// <summary>Shown while the wheel waits for the player.</summary>
    public required INode Invitation { get; init; }

    public bool CanRotate
    {
        get;
        private set
        {
            SpinButton.Interactable = field = value;
            Invitation.Object.SetActive(value);
        }
    }

    private SceneObject Rotor => RouletteDragView.Object;

    public static int AngleToSlotIndex(float angle) => (int)MathF.Floor(angle / DegreesPerSlot);

    public void InitializeSlots()
    {
        RouletteDragView.CanManualRotate += () => CanRotate;
        RouletteDragView.OnManualSpin += clockwise => OnSpinned?.Invoke(clockwise);
        for (var i = 0; i < SlotIcons.Count; i++) SlotIcons[i].SetValue(i + 1);
    }

    public void EnableButtons() => CanRotate = true;

    public void EnableRotation() => EnableButtons();

    public void DisableButtons() => CanRotate = false;

    public IObservable<Unit> OnSpinButtonClick() => SpinButton.OnClickAsObservable();

    public void MultiplyValues(int multiplier)
    {
        if (multiplier > 1) DoubleValueAnimator.SetTrigger("usedDoubleValue");

        SlotIcons.ForEach(slot => slot.MultiplyValue(multiplier));
    }

    /// <summary>Switches the wheel off at the call. It turns once subscribed, and the stream ends a second after it has stopped.</summary>
    public IObservable<Unit> SpinUntil(int slotValue, bool clockwise)
    {
        var (initialAngle, landingAngle) = (Rotor.LocalRotation, LandingAngle(slotValue, clockwise));
        DisableButtons();
        Animator.SetTrigger("spinAnimation");

        return Observable.Using(TickOnCategoryChange, _ => RxTween.Make(0f, 1, SpinSeconds, Easings.CubicOut))
            .DoOnSubscribe(() => IsSpinning(true))
            .Do(progress => (Animator.Speed, Rotor.LocalRotation) = (1 - progress, float.Lerp(initialAngle, landingAngle, progress)))
            .IgnoreElements()
            .AsUnit()
            .DoOnCompleted(() => Land(slotValue))
            .Concat(MainThread.Timer(FinalDelay).AsUnit());
    }

    public IObservable<Unit> SpinUntilSlot(int slotIndex, bool clockwise) => SpinUntil(SlotIcons[slotIndex].Value, clockwise);

    public IObservable<Unit> ShowSpinAgain() => RouletteSpinAnimator.Triggering("spinAgain", "RouletteViewSpinAgain");

    /// <summary>While the token or the camera moves, the wheel gets out of the way.</summary>
    public void IsMoving(bool state) => RouletteSpinAnimator.SetBool("isPlaying", state);

    public void IsSpinning(bool state) => RouletteSpinAnimator.SetBool("isSpinning", state);

    public int SlotIndex(int slotValue) => SlotIcons.Select(slot => slot.Value).ToList().IndexOf(slotValue) is >= 0 and var index
        ? index
        : throw new ArgumentException("Invalid slot. Cannot compute slot index");

    public float LandingAngle(int slotValue, bool clockwise) => ((clockwise ? -360 : 360) * Revolutions) + (SlotIndex(slotValue) * DegreesPerSlot);

    private IObservable<float> OnAngleChange() => MainThread.EveryUpdate().Select(_ => Rotor.LocalRotation).DistinctUntilChanged();

    private IDisposable TickOnCategoryChange() =>
        OnAngleChange().Select(AngleToSlotIndex).DistinctUntilChanged().ThrottleFirst(TickWindow).Subscribe(_ => Tick());

    private void Tick()
    {
        RouletteTicker.Tick();
        ModeAudio.PlaySfx("Cancel_button_SFX");
        OnTick?.Invoke();
    }

    private void Land(int slotValue)
    {
        SlotIcons[SlotIndex(slotValue)].Play().Subscribe();
        ModeAudio.PlaySfx("Button_Glitch_SFX");
        IsSpinning(false);
        OnSpinCompleted?.Invoke(slotValue);
    }
}
