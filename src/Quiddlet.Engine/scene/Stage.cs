/*
 * Holds what one run shares and walks it in passes. Scene objects report here: Destroy queues an
 * object through Mark, and changes to an active object set the drawing flag, or that and the
 * layout flag. Update, Animate and LateUpdate broadcast to the active components, UpdateLayout
 * acts on the layout flag, and DestroyMarked empties the queue, then prunes the component list.
 */
namespace Quiddlet.Engine;

/// <summary>Everything that is alive in one run: scenes, canvases, and components in the order of their creation.</summary>
internal sealed class Stage
{
    private readonly List<Component> _components = [];
    private readonly Queue<SceneObject> _marked = new();
    private readonly List<Canvas> _canvases = [];
    private bool _needsLayout;

    public Stage() => Scenes = [ActiveScene];

    public static Stage Current => EngineHost.Current.Stage;

    public List<Scene> Scenes { get; }

    public Scene ActiveScene { get; set; } = new("Default");

    public Viewport.Placement Placement { get; private set; } = Viewport.Fit(540, 960);

    /// <summary>The enabled canvases from the bottom up; of two with one sort order, the later enabled is on top.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public bool NeedsDrawing { get; set; } = true;

    public void Add(Component component) => _components.Add(component);

    public void Mark(SceneObject doomed) => _marked.Enqueue(doomed);

    /// <summary>
    /// FindLastIndex gives -1 when no canvas sorts as low, which inserts at 0. With orders 0, 5 and
    /// 10, another 5 goes in at index 2.
    /// </summary>
    public void Show(Canvas canvas) => _canvases.Insert(_canvases.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);

    public void Hide(Canvas canvas) => _canvases.Remove(canvas);

    public void InvalidateLayout() => _needsLayout = NeedsDrawing = true;

    public void Resize(Viewport.Placement placement)
    {
        Placement = placement;
        _canvases.ForEach(canvas => canvas.FitToViewport());
        InvalidateLayout();
    }

    public void Update()
    {
        Broadcast(static component => component.StartIfNew());
        Broadcast(static component => component.NotifyUpdate());
    }

    public void Animate() => Broadcast(static component => component.Animate());

    public void LateUpdate() => Broadcast(static component => component.NotifyLateUpdate());

    public void Broadcast(Action<Component> callback)
    {
        // Indexed because a callback may add components, which would break a foreach. Count is
        // read again each time, so the added ones are reached in the same pass.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsActiveAndEnabled)
            {
                Log.Guard(_components[i], callback);
            }
        }
    }

    public void UpdateLayout()
    {
        if (!_needsLayout)
        {
            return;
        }

        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].Object.Parent is null)
            {
                Log.Guard<INode>(_canvases[i], Layout.Rebuild);
            }
        }

        // Cleared after the rebuilds, so that layout changes they cause themselves don't ask for
        // another pass.
        _needsLayout = false;
    }

    public void DestroyMarked()
    {
        // An object marked by a Destroyed listener during this loop is still destroyed in the same
        // call.
        while (_marked.TryDequeue(out var doomed))
        {
            doomed.DestroyImmediately();
        }

        _components.RemoveAll(static component => component.IsDestroyed);
    }
}
