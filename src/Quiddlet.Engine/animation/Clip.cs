namespace Quiddlet.Engine;

/// <summary>
/// Timed changes to particular objects. Each runs for the whole clip unless it is given a start or an end in seconds,
/// and eases out unless it is given an <see cref="Ease"/>. Changes to one property may follow each other.
/// </summary>
public sealed class Clip(float length, string name = "")
{
    private readonly List<Track> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public bool IsLooping { get; private set; }

    public Clip Looping()
    {
        IsLooping = true;
        return this;
    }

    public Clip Tween(Action<float> apply, float from, float to, Func<float, float>? ease = null, float start = 0, float? end = null)
    {
        ease ??= Ease.Out;
        _tracks.Insert(_tracks.FindLastIndex(track => track.Start <= start) + 1, new(start, end ?? Length, t => apply(float.Lerp(from, to, ease(t)))));
        return this;
    }

    /// <summary>Follows a curve whose times are the clip's seconds.</summary>
    public Clip Follow(Action<float> apply, Curve curve) => Tween(time => apply(curve.Evaluate(time)), 0, Length, Ease.Linear);

    public Clip Scale(INode node, float from, float to, Func<float, float>? ease = null, float start = 0, float? end = null) =>
        Scale(node, new Vector2(from), new Vector2(to), ease, start, end);

    public Clip Scale(INode node, Vector2 from, Vector2 to, Func<float, float>? ease = null, float start = 0, float? end = null) =>
        Tween(t => node.Object.LocalScale = Vector2.Lerp(from, to, t), 0, 1, ease, start, end);

    /// <summary>Moves a node's <see cref="SceneObject.Shift"/>, so zero is wherever its layout puts it.</summary>
    public Clip Move(INode node, Vector2 from, Vector2 to, Func<float, float>? ease = null, float start = 0, float? end = null) =>
        Tween(t => node.Object.Shift = Vector2.Lerp(from, to, t), 0, 1, ease, start, end);

    public Clip Rotate(INode node, float from, float to, Func<float, float>? ease = null, float start = 0, float? end = null) =>
        Tween(degrees => node.Object.LocalRotation = degrees, from, to, ease, start, end);

    /// <summary>Fades a node and all below it.</summary>
    public Clip Fade(INode node, float from, float to, Func<float, float>? ease = null, float start = 0, float? end = null)
    {
        var group = node.Object.GetOrAdd<CanvasGroup>();
        return Tween(alpha => group.Alpha = alpha, from, to, ease, start, end);
    }

    public Clip Tint(Graphic graphic, Color from, Color to, Func<float, float>? ease = null, float start = 0, float? end = null) =>
        Tween(t => graphic.Color = Color.Lerp(from, to, t), 0, 1, ease, start, end);

    /// <summary>Calls an action when playback reaches a time, the very start and the very end included.</summary>
    public Clip Event(float time, Action action, string eventName = "")
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, new(Math.Min(time, Length), action, eventName));
        return this;
    }

    public Clip AtEnd(Action action, string eventName = "") => Event(Length, action, eventName);

    public Clip Activate(INode node, bool active = true, float time = 0) => Event(time, () => node.Object.SetActive(active));

    public bool HasEvent(string eventName) => _events.Exists(each => each.Name == eventName);

    /// <summary>Poses the objects as they are at a time. Changes still to come go first, so that those under way win.</summary>
    public void Sample(float time)
    {
        time = IsLooping ? time % Length : Math.Min(time, Length);
        for (var i = _tracks.Count - 1; i >= 0 && _tracks[i].Start > time; i--)
        {
            _tracks[i].Apply(0);
        }

        foreach (var (start, end, apply) in _tracks)
        {
            if (start <= time)
            {
                apply(time >= end ? 1 : (time - start) / (end - start));
            }
        }
    }

    /// <summary>Fires the events after the playhead's earlier time up to its present one, until one of them ends the playback.</summary>
    internal void FireEvents(Playhead playhead, float after, float upTo)
    {
        var (firstLap, lastLap) = IsLooping ? (Math.Max(0, (int)(after / Length)), (int)(upTo / Length)) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            for (var i = 0; i < _events.Count && !playhead.IsStopped; i++)
            {
                if (_events[i].Time + (lap * Length) is var time && time > after && time <= upTo)
                {
                    Log.Guard(_events[i].Action);
                }
            }
        }
    }

    private readonly record struct Track(float Start, float End, Action<float> Apply);

    private readonly record struct ClipEvent(float Time, Action Action, string Name);
}
