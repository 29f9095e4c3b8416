namespace Quiddlet.Engine;

/// <summary>The scenes of the running application.</summary>
public static class Scenes
{
    private static readonly PerRun<Dictionary<string, Action<Scene>>> Builders = new(() => []);
    private static readonly PerRun<Action<Scene>?> LoadedListeners = new(() => null);

    public static event Action<Scene> Loaded
    {
        add => LoadedListeners.Value += value;
        remove => LoadedListeners.Value -= value;
    }

    /// <summary>The scene that <see cref="Add"/> puts objects in.</summary>
    public static Scene Active
    {
        get => Stage.Current.ActiveScene;
        set => Stage.Current.ActiveScene = value;
    }

    public static IReadOnlyList<Scene> All => Stage.Current.Scenes;

    /// <summary>Makes an object a root of the active scene, which brings it to life.</summary>
    public static T Add<T>(T root)
        where T : INode => Active.Add(root);

    public static void Register(string name, Action<Scene> build) => Builders.Value[name] = build;

    /// <summary>Loads a scene at once and makes it the active one.</summary>
    public static Scene Load(string name) => Build(Active = new Scene(name));

    /// <summary>Loads a scene beside the others at the start of the next frame.</summary>
    public static void LoadAdditive(string name) => FrameLoop.Post(() => Build(new Scene(name)));

    /// <summary>Destroys a scene's objects at the end of the frame.</summary>
    public static void Unload(string name)
    {
        var stage = Stage.Current;
        if (stage.Scenes.Find(scene => scene.Name == name) is { } unloaded)
        {
            unloaded.RootList.ForEach(root => root.Destroy());
            stage.Scenes.Remove(unloaded);
            if (stage.ActiveScene == unloaded)
            {
                stage.ActiveScene = stage.Scenes[^1];
            }
        }
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) => SceneObject.ComponentsOf<T>(Objects(includeInactive));

    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) => All
        .SelectMany(scene => scene.Roots)
        .Where(root => includeInactive || root.ActiveSelf)
        .SelectMany(root => root.SelfAndDescendants(includeInactive));

    private static Scene Build(Scene scene)
    {
        Stage.Current.Scenes.Add(scene);
        Builders.Value[scene.Name](scene);
        LoadedListeners.Value?.Invoke(scene);
        return scene;
    }
}
