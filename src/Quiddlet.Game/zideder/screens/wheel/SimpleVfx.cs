namespace Zandrel.QuizmoltRoulette.Sounds.EngineDelivery.Vfx;

/// <summary>Holds one copy of an effect, which starts afresh each time it is shown.</summary>
public sealed class SimpleVfx(Func<INode> template, bool autoplay = false) : Component
{
    private SceneObject? _instance;

    private SceneObject Instance => _instance ??= template().Under(this).Object;

    public void Init() => _ = Instance;

    public void Show()
    {
        Hide();
        Instance.SetActive(true);
    }

    public void Hide() => Instance.SetActive(false);

    protected override void OnCreated() => Init();

    protected override void OnEnabled()
    {
        if (autoplay) Show();
        else Hide();
    }

    protected override void OnDisabled() => Hide();
}
