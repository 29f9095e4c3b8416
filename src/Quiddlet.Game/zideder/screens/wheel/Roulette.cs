/*
 * Spins the wheel onto a slot that the caller has already chosen. SpinUntil picks a landing angle
 * and starts the tick watch; its tween then drives UpdateRouletteAngle, which turns the wheel,
 * while the watch reads the rotation each frame and ticks when the category changes. At the end
 * the slot's icon plays and OnSpinCompleted fires. Angles are in degrees, and slots are numbered
 * from angle zero in the direction of growing angles. Dragging, inherited from DragRotable, writes
 * the same LocalRotation.
 */
using Zandrel.QuizmoltRoulette.Roulette.Domain;
using Zandrel.Rx.EngineDelivery.Widgets;
using Zandrel.Utilities;

namespace Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets;

/// <summary>A wheel of seven categories that spins onto a chosen one.</summary>
public sealed class Roulette : DragRotable
{
    private const float AnglesInACircumference = 360;
    private const float SpinningDuration = 5;
    private const int NumberOfRevolutions = 5;
    /// <summary>
    /// A slot is 360 / 7, about 51.4 degrees wide, so its middle is 25.7 from either edge. An
    /// offset of up to 17.5 stays inside the slot.
    /// </summary>
    private const float MaxOffset = 17.5f;

    private static readonly TimeSpan FinalDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan TickSpacing = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// The order round the wheel, which differs from the enum's. It must hold each slot once, and
    /// SlotIcons has to follow it too.
    /// </summary>
    private static readonly RouletteSlot[] SlotsFromAngleZero =
    [
        RouletteSlot.Crown, RouletteSlot.Geography, RouletteSlot.Science, RouletteSlot.History,
        RouletteSlot.Sports, RouletteSlot.Arts, RouletteSlot.Entertainment,
    ];

    private float _initialAngle;
    private float _landingAngle;

    public event Action? OnTick;

    public event Action<RouletteSlot>? OnSpinCompleted;

    public required RouletteTicker RouletteTicker { get; init; }

    /// <summary>One for each slot index.</summary>
    public required IReadOnlyList<ScaleTweener> SlotIcons { get; init; }

    public required Animator Animator { get; init; }

    public required Button SpinButton { get; init; }

    private static float SlotAngle => AnglesInACircumference / SlotCount();

    public static int SlotCount() => Extensions.EnumExtensions.Count<RouletteSlot>();

    public static int SlotIndex(RouletteSlot slot) => Array.IndexOf(SlotsFromAngleZero, slot) is >= 0 and var index
        ? index
        : throw new ArgumentException("Invalid slot. Cannot compute slot index");

    /// <summary>
    /// The second modulo brings negative indexes into range: -1 becomes 6, Entertainment.
    /// </summary>
    public static RouletteSlot IndexToSlot(int categoryIndex) => SlotsFromAngleZero[((categoryIndex % SlotCount()) + SlotCount()) % SlotCount()];

    /// <summary>
    /// Floor, not a plain cast, keeps negative angles right: -10 degrees gives -1 and so
    /// Entertainment, where a cast would give 0, Crown.
    /// </summary>
    public static RouletteSlot AngleToCategory(float angle) => IndexToSlot((int)MathF.Floor(angle / SlotAngle));

    /// <summary>
    /// Geography clockwise, without the offset, is -1800 + 77.1 = -1722.9 degrees, which
    /// AngleToCategory maps to index -34 and back to 1, Geography.
    /// </summary>
    public static float LandingAngle(RouletteSlot slot, bool clockwise) => RandomOffset() + SomeRevolutions(clockwise) + MiddleOfSlot(slot);

    public static float MiddleOfSlot(RouletteSlot slot) => SlotAngle * (SlotIndex(slot) + 0.5f);

    public static float SomeRevolutions(bool clockwise) => (clockwise ? -1 : 1) * NumberOfRevolutions * AnglesInACircumference;

    public static float RandomOffset() => float.Lerp(-MaxOffset, MaxOffset, App.Random.NextSingle());

    public static IObservable<Unit> Wait() => MainThread.Timer(FinalDelay).AsUnit();

    public IObservable<Unit> OnSpinButtonClick() => SpinButton.OnClickAsObservable();

    /// <summary>Chooses the landing angle at the call; the wheel turns once the result is subscribed.</summary>
    public IObservable<Unit> SpinUntil(RouletteSlot slot, bool clockwise)
    {
        (_initialAngle, _landingAngle) = (Object.LocalRotation, LandingAngle(slot, clockwise));
        // Already watching before the tween is subscribed; Finally ends it whether the spin
        // completes, fails or is unsubscribed.
        var tickWatch = TickOnCategoryChange();
        Animator.SetTrigger("spinAnimation");

        var spin = UpdateRouletteAngle(RxTween.Make(0f, 1f, SpinningDuration, Easings.CubicOut))
            .DoOnCompleted(() =>
            {
                PlaySlotAnimation(slot);
                OnSpinCompleted?.Invoke(slot);
            })
            .Finally(tickWatch.Dispose);
        // Crown completes at once, while other slots hold the result back for FinalDelay.
        return (slot == RouletteSlot.Crown ? spin : spin.Concat(Wait())).AsSingleUnit();
    }

    public void PlaySlotAnimation(RouletteSlot slot) => SlotIcons[SlotIndex(slot)].PlayWithSubscription();

    public IObservable<float> OnAngleChange() =>
        MainThread.EveryUpdate().Select(_ => Object.LocalRotation).DistinctUntilChanged().TakeUntilDestroyed(this);

    /// <summary>
    /// At full speed a slot passes about every 48 milliseconds, so the throttle drops some ticks.
    /// </summary>
    public IDisposable TickOnCategoryChange() =>
        OnAngleChange().Select(AngleToCategory).DistinctUntilChanged().ThrottleFirst(TickSpacing).Subscribe(_ =>
        {
            RouletteTicker.Tick();
            OnTick?.Invoke();
        });

    /// <summary>
    /// The animator slows from full speed to a standstill as the wheel nears its landing angle.
    /// </summary>
    public IObservable<Unit> UpdateRouletteAngle(IObservable<float> progress) => progress
        .Do(t => (Animator.Speed, Object.LocalRotation) = (1 - t, float.Lerp(_initialAngle, _landingAngle, t)))
        .AsUnit();
}
