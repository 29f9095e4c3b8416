namespace Quiddlet.Engine;

/// <summary>One playback of a clip. An empty one has a length of a second and changes nothing.</summary>
internal sealed class Playhead(Clip? clip, float startTime = 0)
{
    // Just before the start, so that an event at the very start fires.
    private float _firedUpTo = startTime - 1e-4f;
    private bool _isPosedAtEnd;

    public Clip? Clip => clip;

    public float Time { get; private set; } = startTime;

    public float Length => clip?.Length ?? 1;

    public bool IsStopped { get; private set; }

    public bool IsAtEnd => clip is not { IsLooping: true } && Time >= Length;

    public void Stop() => IsStopped = true;

    /// <summary>A finished clip lets go of its objects, so code may move them afterwards.</summary>
    public void Pose()
    {
        if (!_isPosedAtEnd)
        {
            _isPosedAtEnd = IsAtEnd;
            clip?.Sample(Time);
        }
    }

    public void Advance(float seconds)
    {
        Time += Math.Max(0, seconds);
        Pose();
        (var after, _firedUpTo) = (_firedUpTo, Time);
        clip?.FireEvents(this, after, Time);
    }
}
