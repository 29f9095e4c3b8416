/*
 * Applies the two power-ups of the word riddle: revealing the next letter and giving the whole
 * answer. LemmaView calls SetLemma for each riddle, which sizes the display and takes the hints
 * back to the first letter, and DisplayImageFor when there is a picture. A use is reported and
 * then acted out through the view; the whole answer also goes on to OnAnswered, flagged as won by
 * a power-up.
 */
using Package.Zideder.Core.Infrastructure.LemmasWithImage.ImagesService;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.PowerUp;

namespace Zideder.Core.EngineDelivery.Gameplay;

public sealed class LemmaPresenter(LemmaView view, QuestionServices services, string matchId, IQuizImages images)
    : QuestionPresenter(view, services, matchId)
{
    private Lemma? _currentLemma;
    private int _currentHintedLetterIndex;
    private bool _rightAnswerUsed;
    /// <summary>
    /// Both use counts run on across riddles, since SetLemma resets the flag and the letter index
    /// but not these.
    /// </summary>
    private int _revealLetterUseCount;
    private int _rightAnswerUseCount;

    public void SetLemma(Lemma lemma)
    {
        (_currentLemma, _rightAnswerUsed) = (lemma, false);
        view.SetupDisplayPerLetter(lemma.Word.Length);
        ResetHintedLetters();
    }

    /// <summary>A picture that can't be had leaves the riddle with its text alone.</summary>
    public IDisposable DisplayImageFor(Lemma lemma) => images.Get(lemma).Subscribe(view.SetImageForLemma, Log.Exception);

    /// <summary>
    /// Without a riddle the length is null and the comparison false. A four-letter word gives hints
    /// at 0, 1, 2 and 3; then 4 &lt; 4 fails.
    /// </summary>
    public bool CanLetterBeHinted() => !_rightAnswerUsed && _currentHintedLetterIndex < _currentLemma?.Word.Length;

    public bool CanRightAnswerBeUsed() => !_rightAnswerUsed;

    protected override void InitializePowerUps()
    {
        Offer(PowerUp.RevealLetter, CanLetterBeHinted, UseRevealLetterPowerUp);
        Offer(PowerUp.RightAnswer, CanRightAnswerBeUsed, PowerUpAnswerCorrect);
    }

    private void UseRevealLetterPowerUp()
    {
        if (_currentLemma is not { } lemma) return;

        NotifyPowerUpUsed("reveal_letter", lemma, ++_revealLetterUseCount);
        HintNextLetter(lemma);
    }

    private void HintNextLetter(Lemma lemma)
    {
        if (!CanLetterBeHinted()) return;

        view.ShowHint(_currentHintedLetterIndex, lemma.Word[_currentHintedLetterIndex]).Subscribe();
        _currentHintedLetterIndex++;
    }

    private void ResetHintedLetters()
    {
        view.HideHints().Subscribe();
        _currentHintedLetterIndex = 0;
    }

    private void PowerUpAnswerCorrect()
    {
        if (_currentLemma is not { } lemma) return;

        _rightAnswerUsed = true;
        NotifyPowerUpUsed("right_answer", lemma, ++_rightAnswerUseCount);
        view.ShowAnswer(lemma.Word);
        view.DisableButtons();
        OnAnswered(lemma.Word, usedPowerUp: true);
    }
}
