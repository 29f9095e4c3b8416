/*
 * Keeps one answer slot's animator in step with its label. Each frame OnUpdate compares whether
 * the label holds text with _hasValue, and only a change plays the sound and sets a trigger.
 * ShowResult updates _hasValue itself, so the next frame finds no change and stays quiet under the
 * result animation.
 */
using Zankeyboard.Runtime;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Animates one letter of the answer. It watches the slot's label, so it reacts however the letter got there.</summary>
public sealed class LetterSlot(DisplaySlot slot, Animator animator, DisplaySlotHint hint) : Component
{
    public const string CorrectTrigger = "answerCorrect";
    public const string IncorrectTrigger = "answerIncorrect";

    private const string IsEmpty = "slotIsEmpty";
    private const string AddedTrigger = "addedLetter";
    private const string RemovedTrigger = "removedLetter";
    private const string HintTrigger = "usedHint";
    private const string EmptyState = "SlotEmptyIdle";
    private const string FilledState = "SlotFilledIdle";

    private bool _hasValue;
    private bool _isHinted;

    /// <summary>
    /// Leaves the label alone: text still in it at the next update counts as a newly added letter.
    /// </summary>
    public void Clear()
    {
        _hasValue = _isHinted = false;
        animator.SetBool(IsEmpty, true);
        ResetTriggers();
        ShowEmpty();
    }

    public void ShowEmpty() => animator.Play(EmptyState);

    public void ShowHint()
    {
        _isHinted = true;
        animator.SetTrigger(HintTrigger);
        hint.Show();
    }

    public void ShowResult(string trigger)
    {
        // A letter that came in this very frame must not pop up over the result.
        _hasValue = slot.Letter.Text.Length > 0;
        animator.SetBool(IsEmpty, !_hasValue);
        ResetTriggers();
        animator.Play(FilledState);
        animator.SetTrigger(trigger);
    }

    protected override void OnUpdate()
    {
        if (_hasValue == (slot.Letter.Text.Length > 0)) return;

        _hasValue = !_hasValue;
        ModeAudio.PlaySfx("Text_input_SFX");
        animator.SetBool(IsEmpty, !_hasValue);
        animator.SetTrigger(_hasValue ? AddedTrigger : RemovedTrigger);
        // _isHinted outlives the letter, so emptying a hinted slot brings the hint animation back
        // until Clear drops the flag.
        if (!_hasValue && _isHinted) animator.SetTrigger(HintTrigger);
    }

    /// <summary>
    /// Drops triggers still waiting, which could otherwise pull the animator out of the state that
    /// the caller forces next.
    /// </summary>
    private void ResetTriggers()
    {
        foreach (var trigger in (string[])[CorrectTrigger, IncorrectTrigger, AddedTrigger, RemovedTrigger]) animator.ResetTrigger(trigger);
    }
}
