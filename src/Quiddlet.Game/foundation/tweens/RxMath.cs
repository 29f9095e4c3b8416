/*
 * Pairs each change in xs with a time step, then divides for a derivative or multiplies and sums
 * for an integral. The first value only sets the starting point, so n values give at most n - 1
 * results. Zip matches by position, not by time of arrival.
 */
namespace Zandrel.Utilities.Rx;

/// <summary>Calculus on streams. Everything, the integrals too, works on the differences between successive values.</summary>
public static class RxMath
{
    public static IObservable<float> Derive(this IObservable<float> xs, IObservable<float> ts) =>
        Differences(xs).Zip(Differences(ts), (dx, dt) => dx / dt);

    public static IObservable<float> DeriveWithDelta(this IObservable<float> xs, float dt) => Differences(xs).Select(dx => dx / dt);

    /// <summary>
    /// DeltaTime is read as each value arrives, so it is that frame's step.
    /// </summary>
    public static IObservable<float> DeriveWithEngineDelta(this IObservable<float> xs) =>
        Differences(xs).Select(dx => dx / Clock.DeltaTime);

    /// <summary>
    /// The first delta has no difference to go with. With xs 0, 1, 3 and dts 9, 2, 4 the results
    /// are 1/2 and 2/4.
    /// </summary>
    public static IObservable<float> DeriveWithDeltas(this IObservable<float> xs, IObservable<float> dts) =>
        Differences(xs).Zip(dts.Skip(1), (dx, dt) => dx / dt);

    public static IObservable<float> Integrate(this IObservable<float> xs, IObservable<float> ts) =>
        RunningSum(Differences(xs).Zip(Differences(ts), (dx, dt) => dx * dt));

    public static IObservable<float> IntegrateWithDelta(this IObservable<float> xs, float dt) =>
        RunningSum(Differences(xs).Select(dx => dx * dt));

    public static IObservable<float> IntegrateWithEngineDelta(this IObservable<float> xs) =>
        RunningSum(Differences(xs).Select(dx => dx * Clock.DeltaTime));

    public static IObservable<float> IntegrateWithDeltas(this IObservable<float> xs, IObservable<float> dts) =>
        RunningSum(Differences(xs).Zip(dts.Skip(1), (dx, dt) => dx * dt));

    private static IObservable<float> Differences(IObservable<float> values) =>
        values.Pairwise().Select(pair => pair.Current - pair.Previous);

    /// <summary>
    /// Without a seed, the first value passes unchanged as the first sum: 2, 4 gives 2, 6.
    /// </summary>
    private static IObservable<float> RunningSum(IObservable<float> values) => values.Scan((sum, value) => sum + value);
}
