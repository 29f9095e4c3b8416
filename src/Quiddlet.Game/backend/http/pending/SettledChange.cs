namespace Zandrel.Web.Utilities;

/// <summary>A kept change that has left the record, and how.</summary>
/// <param name="WasAwaited">Whether a caller of this run still waited for its reply, and so took it as usual.</param>
/// <param name="IsStarting">Whether it was settled in a start, whose reads come after it.</param>
public sealed record SettledChange(PendingChange Change, ChangeState State, bool WasAwaited, bool IsStarting);
