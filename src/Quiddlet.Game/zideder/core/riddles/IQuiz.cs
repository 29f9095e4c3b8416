namespace Package.Zideder.Core.Domain.Trivia;

/// <summary>A question with one answer: a word riddle, a picture riddle or a trivia question.</summary>
public interface IQuiz
{
    string Id { get; }
    string Solution { get; }

    /// <summary>The clue.</summary>
    string Definition { get; }

    Maybe<string> Category { get; }
    Maybe<string> ImageUrl { get; }

    bool CheckAnswer(string text);
}
