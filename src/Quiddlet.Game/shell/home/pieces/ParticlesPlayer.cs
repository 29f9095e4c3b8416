namespace Zandrel.Presentation.Modules.OverlayParticlesEmiter;

/// <summary>Hosts particle objects over the interface. They are drawn only while <see cref="RenderCamera"/> is on.</summary>
public sealed class ParticlesPlayer : Component
{
    private readonly List<SceneObject> _children = [];

    /// <summary>The layer that the particles are drawn on.</summary>
    public required SceneObject RenderCamera { get; init; }

    public void AddChild(SceneObject child, Vector2 position)
    {
        child.SetParent(RenderCamera);
        child.LocalPosition = position;
        _children.Add(child);
    }

    public void StartRendering() => RenderCamera.SetActive(true);

    public void ClearAndStopRendering()
    {
        RenderCamera.SetActive(false);
        _children.ForEach(child => child.Destroy());
        _children.Clear();
    }

    protected override void OnCreated() => RenderCamera.SetActive(false);
}
