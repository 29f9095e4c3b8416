namespace Zandrel.Core.Navigators;

/// <summary>Reacts to the back key (Escape) while its object is active. The first action it is given stays.</summary>
public sealed class BackBehaviour : Component
{
    private Action? _onBack;
    private long _watchingSince;

    public static void CloseOnScapeEvent(Action onClose)
    {
        if (Input.KeyDown(Key.Escape))
            onClose();
    }

    public void CloseWhenBackButton(Action onClose) => _onBack ??= onClose;

    public void CloseGame(Action onCloseGame) => _onBack ??= onCloseGame;

    protected override void OnEnabled() => _watchingSince = Clock.FrameCount;

    protected override void OnUpdate()
    {
        // The press that opened a popup must not also close it.
        if (_onBack is not null && Clock.FrameCount > _watchingSince)
            CloseOnScapeEvent(_onBack);
    }
}
