namespace Quiddlet.Engine;

/// <summary>
/// A named rectangle in the scene graph that carries components. A new one fills its parent, and is dormant (no
/// component is created) until it is put under an object that is in a scene, so a template can be built in any order.
/// </summary>
public sealed partial class SceneObject : INode
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Scene? _rootOf;

    public SceneObject(string name = "", params ReadOnlySpan<INode> children)
    {
        Name = name;
        foreach (var child in children)
        {
            child.Object.SetParent(this);
        }
    }

    /// <summary>Raised when the object is destroyed, whether or not it was ever active.</summary>
    public event Action? Destroyed;

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order: the last is on top.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public SceneObject Root => Parent?.Root ?? this;

    public Scene? Scene => Root._rootOf;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on. Such an object is no longer laid out, drawn or hit.</summary>
    public bool IsMarkedForDestruction { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                InvalidateLayout();
            }
        }
    }

    SceneObject INode.Object => this;

    internal bool IsShown => ActiveSelf && !IsMarkedForDestruction;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>. With none, it stays in its scene, outside any canvas.</summary>
    public void SetParent(INode? parent, bool keepWorldPosition = false)
    {
        var target = parent?.Object;
        if (target == Parent || IsDestroyed)
        {
            return;
        }

        if (target is not null && target.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Name}' can't be put inside itself.");
        }

        var (scene, position) = (Scene, keepWorldPosition ? Position : default);
        Detach();
        Parent = target;
        if (target is null)
        {
            BecomeRootOf(scene);
        }
        else
        {
            target._children.Add(this);
        }

        if (keepWorldPosition)
        {
            Position = position;
        }

        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(INode ancestor) => this == ancestor.Object || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Synchronize();
        return component;
    }

    /// <summary>Destroys one component at once.</summary>
    public void Remove(Component component)
    {
        if (_components.Remove(component))
        {
            component.Release();
        }
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetAll<T>() => ComponentsOf<T>([this]);

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add(new T());

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => ComponentsOf<T>(SelfAndDescendants(includeInactive)).FirstOrDefault();

    /// <summary>The components on this object and below it, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) =>
        [.. ComponentsOf<T>(SelfAndDescendants(includeInactive))];

    public SceneObject? Find(string name, bool includeInactive = true) =>
        SelfAndDescendants(includeInactive).Skip(1).FirstOrDefault(each => each.Name == name);

    /// <summary>
    /// The components of type <typeparamref name="T"/> on these objects, in order. A search of the scenes goes through
    /// thousands of objects: one enumerator for them all, not one for each, keeps it from filling the heap.
    /// </summary>
    internal static IEnumerable<T> ComponentsOf<T>(IEnumerable<SceneObject> objects)
    {
        foreach (var each in objects)
        {
            foreach (var component in each._components)
            {
                if (component is T match)
                {
                    yield return match;
                }
            }
        }
    }

    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var current))
        {
            yield return current;
            for (var i = current._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || current._children[i].ActiveSelf)
                {
                    pending.Push(current._children[i]);
                }
            }
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsMarkedForDestruction)
        {
            IsMarkedForDestruction = true;
            InvalidateLayout();
            Stage.Current.Mark(this);
        }
    }

    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    public void DestroyImmediately()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = IsMarkedForDestruction = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
        {
            component.Release();
        }

        if (Destroyed is { } listeners)
        {
            Destroyed = null;
            Log.Guard(listeners);
        }

        foreach (var child in _children.ToArray())
        {
            child.DestroyImmediately();
        }

        Detach();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal T? GetEnabled<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && component.Enabled)
            {
                return match;
            }
        }

        return null;
    }

    internal void MoveTo(Scene scene)
    {
        Detach();
        BecomeRootOf(scene);
        RefreshActivity();
    }

    internal void Invalidate()
    {
        if (ActiveInHierarchy)
        {
            Stage.Current.NeedsDrawing = true;
        }
    }

    internal void InvalidateLayout()
    {
        if (ActiveInHierarchy)
        {
            Stage.Current.InvalidateLayout();
        }
    }

    private void BecomeRootOf(Scene? scene)
    {
        _rootOf = scene;
        scene?.RootList.Add(this);
    }

    private void Detach()
    {
        InvalidateLayout();
        Parent?._children.Remove(this);
        _rootOf?.RootList.Remove(this);
        (Parent, _rootOf) = (null, null);
    }

    // The whole subtree knows its new state before any callback runs, so a parent may use its children as it wakes.
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive())
        {
            InvalidateLayout();
            return;
        }

        List<Component> affected = [];
        Propagate(affected);
        Stage.Current.InvalidateLayout();
        affected.ForEach(component => component.Synchronize());
    }

    private bool ShouldBeActive() => ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? _rootOf is not null);

    private void Propagate(List<Component> affected)
    {
        if (ActiveInHierarchy != ShouldBeActive())
        {
            ActiveInHierarchy = !ActiveInHierarchy;
            affected.AddRange(_components);
            _children.ForEach(child => child.Propagate(affected));
        }
    }
}
