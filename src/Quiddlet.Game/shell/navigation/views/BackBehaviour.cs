using Zandrel.Theme;

namespace Zandrel.Core.Navigators;

/// <summary>Reacts to the back key (Escape) while its object is active and no popup covers it. The first action it is given stays.</summary>
public sealed class BackBehaviour : Component
{
    private static readonly PerRun<BackBehaviour?> Exclusive = new(() => null);

    private Action? _onBack;
    private long _watchingSince;

    /// <summary>Keeps the key from every other watcher while this one is active, as a system dialog does.</summary>
    public bool IsExclusive { get; init; }

    public static void CloseOnScapeEvent(Action onClose)
    {
        if (Input.KeyDown(Key.Escape))
            onClose();
    }

    public void CloseWhenBackButton(Action onClose) => _onBack ??= onClose;

    public void CloseGame(Action onCloseGame) => _onBack ??= onCloseGame;

    protected override void OnEnabled()
    {
        _watchingSince = Clock.FrameCount;
        if (IsExclusive)
            Exclusive.Value = this;
    }

    protected override void OnDisabled()
    {
        if (Exclusive.Value == this)
            Exclusive.Value = null;
    }

    protected override void OnUpdate()
    {
        // The press that opened a popup must not also close it. The key is read here rather than through CloseOnScapeEvent,
        // whose delegate would be made anew on every frame of every screen that watches.
        if (_onBack is not null && Clock.FrameCount > _watchingSince && Input.KeyDown(Key.Escape))
            OnBackKey();
    }

    // A dialog of its view that is still popping in takes no Escape, as it takes no click and no Enter: the press may have been
    // meant for what was there before.
    private void OnBackKey()
    {
        if ((Exclusive.Value is { } exclusive ? exclusive == this : !Input.IsCovered(this)) && !ShutWhileOpening.IsOpening(Object))
            _onBack?.Invoke();
    }
}
