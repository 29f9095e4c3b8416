namespace Zandrel.Web.Utilities;

/// <summary>
/// One move of <see cref="ChangeTable"/>: from a state (a <see cref="ChangeState"/>, or the machine's <see cref="MachineMode"/>), on a
/// signal, when its guard holds, to a state, with what the move entails.
/// </summary>
public sealed record ChangeRow(Enum From, ChangeSignal On, ChangeGuard When, Enum To, IReadOnlyList<ChangeEffect> Effects)
{
    public override string ToString() =>
        $"{From} --{On}{(When == ChangeGuard.Always ? "" : $" [{When}]")}--> {To}: {string.Join(", ", Effects)}";
}
