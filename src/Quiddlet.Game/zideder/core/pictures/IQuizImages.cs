using Package.Zideder.Core.Domain.Trivia;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage.ImagesService;

/// <summary>The pictures of riddles, by their address.</summary>
public interface IQuizImages
{
    bool Contains(IQuiz quiz);

    /// <summary>The picture, downloaded if need be; empty when its host doesn't deliver it.</summary>
    IObservable<Texture> Get(IQuiz quiz);

    IObservable<Texture> Set(IQuiz quiz, Texture texture);
}

public sealed class QuizImageDownloadException(IQuiz quiz, Exception cause)
    : Exception($"The picture of riddle {quiz.Id} didn't arrive: {cause.Message}", cause)
{
    public IQuiz Quiz => quiz;
}
