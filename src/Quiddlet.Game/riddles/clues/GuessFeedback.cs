/*
 * Shows a random "wrong answer" text and starts the animation that flashes it, stronger for the
 * last strike.
 */
using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;

/// <summary>Flashes one of a few ways to say "wrong".</summary>
public sealed class GuessFeedback : Component
{
    private const int IncorrectTexts = 4;

    public required Label Text { get; init; }

    public required Animator Animator { get; init; }

    public void PlayIncorrect() => Play(lastStrike: false);

    public void PlayIncorrectAsLastStrike() => Play(lastStrike: true);

    private void Play(bool lastStrike)
    {
        // Next excludes its limit, so the draw is 0 to 3 and the ids end in 001 to 004.
        Text.Text = TranslatorProvider.GetTranslator().Translate($"TID_answer_incorrect_00{App.Random.Next(IncorrectTexts) + 1}");
        // Set before the trigger, whose transitions read this flag to choose a state.
        Animator.SetBool("lastStrike", lastStrike);
        Animator.SetTrigger("answerIncorrect");
    }
}
