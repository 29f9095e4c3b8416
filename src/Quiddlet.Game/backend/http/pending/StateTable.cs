using System.Runtime.CompilerServices;

namespace Zandrel.Web.Utilities;

/// <summary>
/// What a row asks of the circumstances besides its state and signal: that each fact it names holds, or doesn't. A guard that names
/// none always holds. Two guards exclude each other when one asks a fact to hold that the other asks not to.
/// </summary>
/// <typeparam name="TFact">The facts of one table, at most 32.</typeparam>
public readonly record struct Guard<TFact>(uint Named, uint Holding)
    where TFact : struct, Enum
{
    public static Guard<TFact> Always => default;

    public static implicit operator Guard<TFact>(NoGuard always) => default;

    public static Guard<TFact> When(TFact fact) => new(Bit(fact), Bit(fact));

    public static Guard<TFact> Unless(TFact fact) => new(Bit(fact), 0);

    /// <summary>Both guards at once; one can't ask a fact to hold and not to.</summary>
    public static Guard<TFact> operator &(Guard<TFact> left, Guard<TFact> right) => left.Excludes(right)
        ? throw new ArgumentException($"{left} and {right} can't both hold")
        : new(left.Named | right.Named, left.Holding | right.Holding);

    /// <summary>Whether no circumstances hold both guards.</summary>
    public bool Excludes(Guard<TFact> other) => (Named & other.Named & (Holding ^ other.Holding)) != 0;

    /// <summary>The facts that it names, as the architecture notes write them: "PlayerHere, not TryLeft".</summary>
    public override string ToString()
    {
        var (named, holding) = (Named, Holding);
        return string.Join(", ", Enum.GetValues<TFact>().Where(fact => (named & Bit(fact)) != 0)
            .Select(fact => (holding & Bit(fact)) != 0 ? fact.ToString() : $"not {fact}"));
    }

    internal static uint Bit(TFact fact) => 1u << Unsafe.As<TFact, int>(ref fact);
}

/// <summary>The guard that names no fact, of whichever table: it always holds.</summary>
public readonly struct NoGuard
{
}

/// <summary>Which facts of a table hold now, for its guards. Every guard is made of facts, and holds just when they do.</summary>
public readonly record struct Circumstances<TFact>(uint Holding)
    where TFact : struct, Enum
{
    /// <summary>These circumstances, with <paramref name="fact"/> holding or not as <paramref name="holds"/> says.</summary>
    public Circumstances<TFact> With(TFact fact, bool holds) =>
        new(holds ? Holding | Guard<TFact>.Bit(fact) : Holding & ~Guard<TFact>.Bit(fact));

    public bool Holds(Guard<TFact> guard) => (Holding & guard.Named) == guard.Holding;

    /// <summary>Every combination of the facts, for the tests that a table keeps true whatever holds.</summary>
    public static IEnumerable<Circumstances<TFact>> Every()
    {
        var all = Enum.GetValues<TFact>().Aggregate(0u, (bits, fact) => bits | Guard<TFact>.Bit(fact));
        for (var bits = 0ul; bits <= all; bits++)
            if ((bits & ~all) == 0) yield return new((uint)bits);
    }
}

/// <summary>One move of a table: from a state, on a signal, when its guard holds, to a state, with what the move entails in its order.</summary>
public sealed record Row<TState, TSignal, TFact, TEffect>(TState From, TSignal On, Guard<TFact> When, TState To, IReadOnlyList<TEffect> Effects)
    where TState : struct, Enum
    where TSignal : struct, Enum
    where TFact : struct, Enum
    where TEffect : struct, Enum
{
    public override string ToString() => $"{From} --{On}{(When == Guard<TFact>.Always ? "" : $" [{When}]")}--> {To}: {string.Join(", ", Effects)}";
}

/// <summary>
/// Every way of one machine, as data, keyed by state and signal. The rows of one state and signal have guards that exclude each
/// other, so that at most one of them holds, whatever their order: a table that breaks this can't be made. A pair with no row
/// means nothing there.
/// </summary>
public sealed class StateTable<TState, TSignal, TFact, TEffect>
    where TState : struct, Enum
    where TSignal : struct, Enum
    where TFact : struct, Enum
    where TEffect : struct, Enum
{
    private readonly Dictionary<(TState, TSignal), Row<TState, TSignal, TFact, TEffect>[]> _rows;

    public StateTable(IEnumerable<Row<TState, TSignal, TFact, TEffect>> rows)
    {
        Rows = [.. rows];
        _rows = Rows.GroupBy(row => (row.From, row.On)).ToDictionary(group => group.Key, group => group.ToArray());
        foreach (var same in _rows.Values)
        {
            for (var first = 0; first < same.Length; first++)
            {
                for (var second = first + 1; second < same.Length; second++)
                {
                    if (!same[first].When.Excludes(same[second].When))
                        throw new ArgumentException($"Both rows may hold at once: {same[first]} and {same[second]}");
                }
            }
        }
    }

    /// <summary>Every row, in the order written.</summary>
    public IReadOnlyList<Row<TState, TSignal, TFact, TEffect>> Rows { get; }

    /// <summary>The rows from <paramref name="from"/> on <paramref name="on"/>; none where the signal means nothing there.</summary>
    public IReadOnlyList<Row<TState, TSignal, TFact, TEffect>> RowsOf(TState from, TSignal on) => _rows.TryGetValue((from, on), out var rows) ? rows : [];

    /// <summary>The one move from <paramref name="from"/> on <paramref name="on"/> that holds at <paramref name="at"/>, or null.</summary>
    public Row<TState, TSignal, TFact, TEffect>? Next(TState from, TSignal on, Circumstances<TFact> at)
    {
        if (!_rows.TryGetValue((from, on), out var rows)) return null;
        foreach (var row in rows)
            if (at.Holds(row.When)) return row;
        return null;
    }

    /// <summary>Whether <paramref name="from"/> has any row on <paramref name="on"/>.</summary>
    public bool Hears(TState from, TSignal on) => _rows.ContainsKey((from, on));
}
