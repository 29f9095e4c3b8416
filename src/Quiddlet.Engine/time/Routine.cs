/*
 * Runs an iterator and those it yields as a stack of calls, the innermost on top. The runner asks
 * IsDue in each pass and calls Step, which stores the yielded value that the next IsDue examines.
 * An empty stack is the only mark of a finished or stopped routine.
 */
using System.Collections;

namespace Quiddlet.Engine;

/// <summary>An iterator that the engine resumes on later frames.</summary>
public sealed class Routine : IDisposable
{
    private readonly Stack<IEnumerator> _calls = new();
    private object? _waitingFor;
    private long _lastStepFrame;

    internal Routine(IEnumerator steps, Component? owner)
    {
        _calls.Push(steps);
        Owner = owner;
    }

    public bool IsRunning => _calls.Count > 0;

    internal Component? Owner { get; }

    public void Stop() => _calls.Clear();

    public void Dispose() => Stop();

    internal bool IsDue(bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (_waitingFor == Wait.EndOfFrame))
        {
            return false;
        }

        // The frame check keeps a routine from taking two ordinary steps in one frame, as its
        // first step may run before that frame's pass. End-of-frame waits skip it, so they can end
        // in the frame that began them.
        return endOfFrame || (_lastStepFrame != Clock.FrameCount && _waitingFor switch
        {
            Wait wait => wait.IsOver,
            Routine other => !other.IsRunning,
            _ => true,
        });
    }

    /// <summary>Runs to the next wait. Entering and leaving a nested enumerator take no time.</summary>
    internal void Step()
    {
        _lastStepFrame = Clock.FrameCount;
        while (_calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // TryPop tolerates an empty stack, since the step itself may have called Stop.
                _calls.TryPop(out _);
            }
            else if (steps.Current is IEnumerator nested && IsRunning)
            {
                _calls.Push(nested);
            }
            else
            {
                _waitingFor = steps.Current;
                return;
            }
        }
    }
}
