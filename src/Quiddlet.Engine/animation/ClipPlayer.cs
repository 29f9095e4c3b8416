namespace Quiddlet.Engine;

/// <summary>Plays one named clip at a time, with no state machine.</summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    private Playhead? _playhead;

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>Whether the first clip plays whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; init; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying => _playhead is { IsAtEnd: false };

    public Clip? GetClip(string name) => Array.Find(clips, clip => clip.Name == name);

    /// <summary>Starts a clip from its beginning; false when there is none of that name.</summary>
    public bool Play(string name)
    {
        if (GetClip(name) is not { } clip)
        {
            return false;
        }

        Play(clip);
        return true;
    }

    /// <summary>Starts the first clip, or any other, from its beginning.</summary>
    public void Play(Clip? clip = null)
    {
        Stop();
        _playhead = new(clip ?? clips[0]);
        _playhead.Pose();
    }

    public void Stop()
    {
        _playhead?.Stop();
        _playhead = null;
    }

    internal override void Animate()
    {
        if (IsPlaying)
        {
            _playhead!.Advance(Clock.DeltaTime * Speed);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();
}
