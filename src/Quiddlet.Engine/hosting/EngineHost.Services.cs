namespace Quiddlet.Engine;

// Storage, web and sound. Each is opened when first asked for, to keep them out of the way of the first frame.
public abstract partial class EngineHost
{
    private readonly Lazy<KeyValueStore> _prefs;
    private readonly Lazy<ProtectedStorage> _protectedStorage;

    public KeyValueStore Prefs => _prefs.Value;

    public ProtectedStorage ProtectedStorage => _protectedStorage.Value;

    public WebSender Web { get; }

    public AudioMixer Mixer { get; } = new();

    private void AdvanceServices(TimeSpan delta)
    {
        Mixer.Advance(IsPaused ? 0 : (float)delta.TotalSeconds);
        if (_prefs.IsValueCreated)
            Prefs.Advance((float)delta.TotalSeconds);

        // First thing in the frame, so that no reply arrives in the frame that sent its request.
        Web.DeliverFinished();
    }

    private void SaveStorage()
    {
        if (_prefs.IsValueCreated)
            Prefs.Save();
        if (_protectedStorage.IsValueCreated)
            ProtectedStorage.Save();
    }
}
