namespace Zandrel.Core.SecondChance.Domain;

/// <param name="ProgressiveSecondChanceEnabled">No limit within a round; each one costs more than the last.</param>
public sealed record SecondChanceConfiguration(bool SecondChanceEnabled, bool ProgressiveSecondChanceEnabled, int SecondChancesPerRound);
