/*
 * Holds the running routines and steps those that are due. Start takes the first step at once;
 * Resume then makes a pass for ordinary waits or for end-of-frame waits, as its argument says.
 * Stopped routines stay in the list until a pass ends, so stopping one inside a step never shifts
 * the indices.
 */
using System.Collections;

namespace Quiddlet.Engine;

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(IEnumerator steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        if (owner is { Object.ActiveInHierarchy: false })
        {
            Log.Warning($"A routine can't start on the inactive object '{owner.Object.Name}'.");
            routine.Stop();
            return routine;
        }

        // Added before its first step, so that StopAllOf finds it even when called from within
        // that step.
        _routines.Add(routine);
        Run(routine, static first => first.Step());
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        // The count is fixed up front: routines started during the pass have already had their
        // first step.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            Run(_routines[i], endOfFrame ? static routine => StepIfDue(routine, true) : static routine => StepIfDue(routine, false));
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    private static void StepIfDue(Routine routine, bool endOfFrame)
    {
        if (routine.IsDue(endOfFrame))
        {
            routine.Step();
        }
    }

    private static void Run(Routine routine, Action<Routine> step)
    {
        try
        {
            step(routine);
        }
        catch (Exception error)
        {
            // A routine that throws is stopped for good, and the pass goes on with the others.
            routine.Stop();
            Log.Unhandled(error);
        }
    }
}
