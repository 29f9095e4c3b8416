/*
 * Pairs a test of an animator with the hashes of the triggers that it reads. The factories build
 * single conditions, the & operator merges two, and TryConsume runs the test and then resets those
 * triggers. The animator is passed in on each test, so one condition can serve several animators.
 */
namespace Quiddlet.Engine;

/// <summary>A condition on an animator's parameters; combine several with <c>&amp;</c>.</summary>
public sealed class When
{
    private readonly Func<Animator, bool> _holds;
    private readonly int[] _triggers;

    private When(Func<Animator, bool> holds, params int[] triggers) => (_holds, _triggers) = (holds, triggers);

    public static When Always { get; } = new(_ => true);

    internal bool HasTrigger => _triggers.Length > 0;

    /// <summary>
    /// Joining the trigger lists makes a combined condition reset the triggers of both sides.
    /// </summary>
    public static When operator &(When a, When b) => new(animator => a._holds(animator) && b._holds(animator), [.. a._triggers, .. b._triggers]);

    /// <summary>The trigger is set; taking the transition consumes it.</summary>
    public static When Trigger(AnimatorId name) => new(animator => animator.GetBool(name), name.Hash);

    public static When True(AnimatorId name) => new(animator => animator.GetBool(name));

    public static When False(AnimatorId name) => new(animator => !animator.GetBool(name));

    public static When Equal(AnimatorId name, int value) => new(animator => animator.GetInteger(name) == value);

    public static When Greater(AnimatorId name, float value) => new(animator => animator.GetFloat(name) > value);

    public static When Less(AnimatorId name, float value) => new(animator => animator.GetFloat(name) < value);

    internal bool TryConsume(Animator animator)
    {
        // The whole condition is tested before anything is reset, so a trigger stays set while
        // another part still fails.
        if (!_holds(animator))
        {
            return false;
        }

        foreach (var trigger in _triggers)
        {
            animator.ResetTrigger(trigger);
        }

        return true;
    }
}
