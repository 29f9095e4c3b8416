namespace Zideder.Core.Domain.Gameplay;

/// <summary>What has happened on the board in this turn.</summary>
public sealed class TurnGameplayTracker
{
    /// <summary>The zideder climbed.</summary>
    public int Zideder { get; set; }

    public int Slides { get; set; }
    public int TurnStartingPosition { get; set; }
    public int CorrectAnswers { get; set; }

    public void AddLadder() => Zideder++;
    public void AddSlide() => Slides++;
    public void AddCorrectAnswer() => CorrectAnswers++;
    public void SetStartingPosition(int position) => TurnStartingPosition = position;

    /// <summary>Zeroes the counters; the starting position stays.</summary>
    public void Clean() => Zideder = Slides = CorrectAnswers = 0;
}
