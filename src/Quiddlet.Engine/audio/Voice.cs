namespace Quiddlet.Engine;

/// <summary>One playing of a clip. Volume, pitch and group are its source's, so that changes are heard at once.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loops, double startSeconds)
{
    private double _frame = startSeconds * clip.SampleRate;
    private float? _lastGain;

    public AudioSource Source => source;

    public bool HasEnded => !loops && _frame >= clip.FrameCount;

    public double Seconds
    {
        get => _frame / clip.SampleRate;
        set => MoveTo(value * clip.SampleRate);
    }

    public void Skip(float seconds) => Seconds += seconds * source.Pitch;

    /// <summary>Adds the next stretch of the clip to interleaved stereo <paramref name="output"/>.</summary>
    public void MixInto(Span<float> output, float masterGain)
    {
        var samples = clip.Samples;
        var (channels, frameCount) = (clip.Channels, clip.FrameCount);
        var step = (double)source.Pitch * clip.SampleRate / AudioMixer.SampleRate;

        // The gain glides to its new value across the buffer: a jump would be heard as a click.
        var targetGain = masterGain * source.Volume * (source.Output?.Gain ?? 1) / -short.MinValue;
        var gain = _lastGain ?? targetGain;
        var gainStep = (targetGain - gain) / (output.Length / AudioMixer.Channels);
        _lastGain = targetGain;

        MoveTo(_frame);
        for (var i = 0; i + 1 < output.Length && !HasEnded; i += AudioMixer.Channels)
        {
            var frame = (int)_frame;
            var next = frame + 1 < frameCount ? frame + 1 : loops ? 0 : frame;
            var blend = (float)(_frame - frame);
            for (var side = 0; side < AudioMixer.Channels; side++)
            {
                var channel = side % channels;
                output[i + side] += gain * float.Lerp(samples[frame * channels + channel], samples[next * channels + channel], blend);
            }
            gain += gainStep;
            MoveTo(_frame + step);
        }
    }

    private void MoveTo(double frame) => _frame = loops && frame >= clip.FrameCount ? frame % clip.FrameCount : frame;
}
