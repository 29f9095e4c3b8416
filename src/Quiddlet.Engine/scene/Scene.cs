namespace Quiddlet.Engine;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes an object a root of this scene, which brings it to life.</summary>
    public T Add<T>(T root)
        where T : INode
    {
        root.Object.MoveTo(this);
        return root;
    }
}
