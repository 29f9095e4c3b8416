namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>One animation of a question panel: the trigger that starts it, and how its state's name ends.</summary>
public sealed record QuestionStep(string Trigger, string Name)
{
    public static readonly QuestionStep In = new("in", "In");
    public static readonly QuestionStep Out = new("out", "Out");
    public static readonly QuestionStep Refresh = new("refresh", "Refresh");
    public static readonly QuestionStep Correct = new("answerCorrect", "Correct");
    public static readonly QuestionStep Incorrect = new("answerIncorrect", "Incorrect");
    public static readonly QuestionStep PowerUpWin = new("powerUpWin", "PowerUpWin");
}
