using System.Collections;

namespace Quiddlet.Engine;

/// <summary>Behaviour on a <see cref="SceneObject"/>. A callback that throws is logged, and the frame goes on.</summary>
public abstract class Component : INode
{
    private SceneObject? _object;
    private bool _isCreated;
    private bool _isStarted;
    private bool _hasRoutines;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronize();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Starts a routine that stops when the object is deactivated. Its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        _hasRoutines = true;
        return EngineHost.Current.Routines.Start(steps, this);
    }

    public void StopAllRoutines()
    {
        if (_hasRoutines)
        {
            _hasRoutines = false;
            EngineHost.Current.Routines.StopAllOf(this);
        }
    }

    internal void AttachTo(SceneObject owner) =>
        _object = _object is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is already on an object.");

    /// <summary>Calls whichever of created, enabled and disabled is owed. A callback may change the state again.</summary>
    internal void Synchronize()
    {
        if (_object is null)
        {
            return;
        }

        if (!_isCreated && !IsDestroyed && _object.ActiveInHierarchy)
        {
            _isCreated = true;
            Stage.Current.Add(this);
            Log.Guard(this, static component => component.OnCreated());
        }

        if (!_object.ActiveInHierarchy)
        {
            StopAllRoutines();
        }

        var shouldRun = Enabled && !IsDestroyed && _object.ActiveInHierarchy;
        if (shouldRun != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = shouldRun;
            InvalidateLayout();
            Log.Guard(this, shouldRun ? static component => component.OnEnabled() : static component => component.OnDisabled());
        }
    }

    internal void Release()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        StopAllRoutines();
        Synchronize();
        if (_isCreated)
        {
            Log.Guard(this, static component => component.OnDestroyed());
        }
    }

    internal void StartIfNew()
    {
        if (!_isStarted)
        {
            _isStarted = true;
            OnStart();
        }
    }

    internal void NotifyUpdate()
    {
        if (_isStarted)
        {
            OnUpdate();
        }
    }

    internal void NotifyLateUpdate()
    {
        StartIfNew();
        if (IsActiveAndEnabled)
        {
            OnLateUpdate();
        }
    }

    internal void NotifyPause(bool paused) => OnPause(paused);

    internal void NotifyQuit() => OnQuit();

    /// <summary>The engine's own step between routines and late callbacks.</summary>
    internal virtual void Animate()
    {
    }

    /// <summary>Once, at the moment the object first becomes active in a scene.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, in the first active frame, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after routines and animators.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>Stores a value that shows on the screen, and asks for a frame if it is new.</summary>
    protected bool SetVisual<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        Invalidate();
        return true;
    }

    /// <summary>Stores a value that layout depends on.</summary>
    protected bool SetLayout<T>(ref T storage, T value)
    {
        var changed = SetVisual(ref storage, value);
        if (changed)
        {
            InvalidateLayout();
        }

        return changed;
    }

    /// <summary>Has this frame drawn.</summary>
    protected void Invalidate() => _object?.Invalidate();

    protected void InvalidateLayout() => _object?.InvalidateLayout();
}
