namespace Zandrel.Presentation.Screens.SinglePlayer.Presentation;

/// <param name="TotalTime">In seconds.</param>
public readonly record struct RoundResults(int Riddles, int QuickShots, float TotalTime, int Score);
