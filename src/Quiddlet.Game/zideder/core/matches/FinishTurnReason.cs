namespace Zideder.Core.Domain.Matches;

/// <summary>Why a turn ended. The names go to analytics as they stand.</summary>
public enum FinishTurnReason { incorrect, timeout, finish, back }
