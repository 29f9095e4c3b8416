namespace Quiddlet.Engine;

/// <summary>
/// One state machine of an <see cref="Animator"/>. Its first state is the entry state. It takes at most one transition
/// a frame, so every state is current for at least one frame and can be waited for.
/// </summary>
public sealed class AnimatorLayer(string name = "Base Layer")
{
    private readonly List<Node> _states = [];
    private readonly List<Edge> _transitions = [];
    private Node? _current;
    private Playhead _playhead = new(null);
    private (AnimatorStateInfo From, float Left)? _crossing;
    private bool _isFresh;

    internal bool IsInTransition => _crossing is not null;

    /// <summary>During a transition, the state that is being left.</summary>
    internal AnimatorStateInfo Info => _crossing?.From ?? new(Current.Name, Current.FullPathHash, _playhead.Time / _playhead.Length, _playhead.Length);

    private Node Current => _current ?? _states[0];

    /// <summary>Adds a state; with <paramref name="then"/>, that one follows when the clip has played.</summary>
    public AnimatorLayer State(string state, Clip? clip = null, string? then = null)
    {
        _states.Add(new(state, Animator.Hash($"{name}.{state}"), clip, null));
        return then is null ? this : After(state, then);
    }

    /// <summary>Adds a state whose pose is the clip's as a float parameter goes from one value, its start, to another, its end.</summary>
    public AnimatorLayer Blend(string state, AnimatorId parameter, Clip clip, float from = 0, float to = 1)
    {
        _states.Add(new(state, Animator.Hash($"{name}.{state}"), null, (parameter, clip, from, to)));
        return this;
    }

    /// <summary>Leaves a state as soon as a condition holds. For <paramref name="duration"/> seconds the layer counts as in transition.</summary>
    public AnimatorLayer Transition(string from, string to, When when, float duration = 0) => Add(new(from, to, when, 0, duration));

    /// <summary>Leaves a state once it has played, and a condition holds if one is given.</summary>
    public AnimatorLayer After(string from, string to, When? when = null, float exitTime = 1) => Add(new(from, to, when ?? When.Always, exitTime, 0));

    /// <summary>Enters a state from any other; on a trigger, also from itself.</summary>
    public AnimatorLayer FromAny(string to, When when) => Add(new(null, to, when, 0, 0));

    /// <summary>Adds a state that a trigger starts from wherever the layer is.</summary>
    public AnimatorLayer OnTrigger(string trigger, string state, Clip? clip = null, string? then = null) =>
        State(state, clip, then).FromAny(state, When.Trigger(trigger));

    internal void Restart(Animator animator)
    {
        _transitions.ForEach(transition => Find(transition.To));
        if (_current is null)
        {
            Enter(animator, _states[0], 0);
            _isFresh = false;
        }
    }

    internal void Reset()
    {
        _playhead.Stop();
        (_current, _crossing, _playhead) = (null, null, new(null));
    }

    internal bool TryPlay(Animator animator, AnimatorId state, float? normalizedTime)
    {
        if (_states.Find(each => each.FullPathHash == state.Hash || Animator.Hash(each.Name) == state.Hash) is not { } target)
        {
            return false;
        }

        if (target != _current || normalizedTime is not null)
        {
            Enter(animator, target, normalizedTime ?? 0);
            _isFresh = true;
        }

        return true;
    }

    internal void Advance(Animator animator, float seconds)
    {
        var playhead = _playhead;
        if (_isFresh)
        {
            _isFresh = false;
            playhead.Advance(0);
            return;
        }

        playhead.Advance(seconds);
        PoseBlend(animator);
        if (_crossing is var (from, left))
        {
            _crossing = left > seconds ? (from, left - seconds) : null;
        }
        else if (!playhead.IsStopped && (Choose(animator, from: null) ?? Choose(animator, Current.Name)) is { } transition)
        {
            var leaving = Info;
            Enter(animator, Find(transition.To), 0);
            _crossing = transition.Duration > 0 ? (leaving, transition.Duration) : null;
            _playhead.Advance(0);
        }
    }

    private AnimatorLayer Add(Edge transition)
    {
        _transitions.Add(transition);
        return this;
    }

    private Node Find(string state) =>
        _states.Find(each => each.Name == state) ?? throw new InvalidOperationException($"'{name}' has no state '{state}'.");

    private Edge? Choose(Animator animator, string? from)
    {
        foreach (var transition in _transitions)
        {
            var wouldOnlyRestart = from is null && transition.To == Current.Name && !transition.When.HasTrigger;
            if (transition.From == from && !wouldOnlyRestart && _playhead.Time >= transition.ExitTime * _playhead.Length && transition.When.TryConsume(animator))
            {
                return transition;
            }
        }

        return null;
    }

    private void Enter(Animator animator, Node state, float normalizedTime)
    {
        _playhead.Stop();
        (_current, _crossing) = (state, null);
        _playhead = new(state.Clip, normalizedTime * (state.Clip?.Length ?? 1));
        _playhead.Pose();
        PoseBlend(animator);
    }

    private void PoseBlend(Animator animator)
    {
        if (Current.Blend is var (parameter, clip, from, to))
        {
            clip.Sample(Math.Clamp((animator.GetFloat(parameter) - from) / (to - from), 0, 1) * clip.Length);
        }
    }

    private sealed record Node(string Name, int FullPathHash, Clip? Clip, (AnimatorId Parameter, Clip Clip, float From, float To)? Blend);

    private sealed record Edge(string? From, string To, When When, float ExitTime, float Duration);
}
