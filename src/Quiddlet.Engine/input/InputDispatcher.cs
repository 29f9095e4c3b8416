namespace Quiddlet.Engine;

/// <summary>Collects a host's raw events and delivers them to the scene at the start of the next frame.</summary>
public sealed class InputDispatcher
{
    private const float DragThreshold = 24;

    private readonly Stage _stage;
    private readonly IDevice _device;
    private readonly Queue<Action> _events = new();
    private SceneObject? _hovered;
    private SceneObject? _pressedOn;
    private SceneObject? _pressed;
    private SceneObject? _dragged;
    private Vector2 _pressPosition;

    internal InputDispatcher(Stage stage, IDevice device) => (_stage, _device) = (stage, device);

    /// <summary>Whether the pointer is over something that can be clicked, for the shape of the cursor.</summary>
    public bool IsOverButton => _hovered?.GetEnabled<Selectable>() is { IsInteractable: true } and not TextField;

    internal Vector2 PointerPosition { get; private set; } = new(-1);

    internal List<Key> Pressed { get; } = [];

    internal HashSet<Key> Released { get; } = [];

    internal HashSet<Key> Held { get; } = [];

    internal IKeyboardFocus? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                (var previous, field) = (field, value);
                _device.SetTextInput(value is not null);
                previous?.OnFocusLost();
            }
        }
    }

    /// <summary>Positions are in world space; see <see cref="Viewport.FromPixel"/>.</summary>
    public void MovePointer(Vector2 position) => _events.Enqueue(() => Move(position));

    public void PressPointer(Vector2 position) => _events.Enqueue(() => Press(position));

    public void ReleasePointer(Vector2 position) => _events.Enqueue(() =>
    {
        Move(position);
        Release(mayClick: true);
    });

    public void TurnWheel(float notches) => _events.Enqueue(() =>
        Send<IWheelHandler>(Handler<IWheelHandler>(HitTest.At(PointerPosition)), handler => handler.OnWheel(notches)));

    /// <summary>Call again for each repeat of a held key; only a text field sees those.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => _events.Enqueue(() => OnKeyDown(key, modifiers));

    public void ReleaseKey(Key key) => _events.Enqueue(() =>
    {
        Held.Remove(key);
        Released.Add(key);
    });

    public void EnterText(string text) => _events.Enqueue(() => ReachableFocus()?.OnText(text));

    /// <summary>Lets go of everything without a click, for when the window can no longer tell what is held.</summary>
    public void ReleaseAll() => _events.Enqueue(() =>
    {
        Released.UnionWith(Held);
        Held.Clear();
        Release(mayClick: false);
    });

    internal void Dispatch()
    {
        Pressed.Clear();
        Released.Clear();
        while (_events.TryDequeue(out var deliver))
        {
            Log.Guard(deliver);

            // A click may have opened something that the next event has to hit.
            _stage.UpdateLayout();
        }

        UpdateHover();
    }

    private static SceneObject? Handler<T>(SceneObject? hit)
        where T : class => hit is null || hit.GetEnabled<T>() is not null ? hit : hit.GetEnabled<InputBlocker>() is null ? Handler<T>(hit.Parent) : null;

    private static SceneObject? DragHandler(SceneObject? hit, Vector2 direction) =>
        Handler<IDragHandler>(hit) is { } candidate
            ? candidate.GetAll<IDragHandler>().All(handler => handler.AcceptsDrag(direction)) ? candidate : DragHandler(candidate.Parent, direction)
            : null;

    private static void Send<T>(SceneObject? target, Action<T> deliver)
    {
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                Log.Guard(handler, deliver);
            }
        }
    }

    private void UpdateHover()
    {
        var hovered = _dragged is null ? Handler<IPointerHandler>(HitTest.At(PointerPosition)) : null;
        if (hovered != _hovered)
        {
            Send<IPointerHandler>(_hovered, static handler => handler.OnHover(false));
            Send<IPointerHandler>(_hovered = hovered, static handler => handler.OnHover(true));
        }
    }

    private void Press(Vector2 position)
    {
        Release(mayClick: false);
        PointerPosition = _pressPosition = position;
        _pressedOn = HitTest.At(position);
        _pressed = Handler<IPointerHandler>(_pressedOn);
        if (Focus?.Object != _pressed)
        {
            Focus = null;
        }

        Send<IPointerHandler>(_pressed, handler => handler.OnPointerDown(new(position, default, position)));
    }

    private void Move(Vector2 position)
    {
        var pointer = new PointerEvent(position, position - PointerPosition, _pressPosition);
        PointerPosition = position;
        var travel = position - _pressPosition;
        if (_dragged is null && travel.Length() >= DragThreshold && DragHandler(_pressedOn, travel) is { } dragged)
        {
            pointer = pointer with { Delta = travel };
            _dragged = dragged;
            if (_pressed != dragged)
            {
                Send<IPointerHandler>(_pressed, handler => handler.OnPointerUp(pointer));
                _pressed = null;
            }

            Send<IDragHandler>(dragged, handler => handler.OnBeginDrag(pointer));
        }

        if (pointer.Delta != default)
        {
            Send<IDragHandler>(_dragged, handler => handler.OnDrag(pointer));
        }
    }

    private void Release(bool mayClick)
    {
        var pointer = new PointerEvent(PointerPosition, default, _pressPosition);
        var (pressed, dragged) = (_pressed, _dragged);
        _pressedOn = _pressed = _dragged = null;

        var isClick = mayClick && dragged is null && pressed == Handler<IPointerHandler>(HitTest.At(PointerPosition));
        Send<IPointerHandler>(pressed, handler => handler.OnPointerUp(pointer));
        Send<IPointerHandler>(isClick ? pressed : null, handler => handler.OnClick(pointer));
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(pointer));
    }

    private void OnKeyDown(Key key, KeyModifiers modifiers)
    {
        var isRepeat = !Held.Add(key);
        if ((isRepeat && key == Key.Enter) || (ReachableFocus()?.OnKey(key, modifiers) ?? false) || isRepeat)
        {
            return;
        }

        if (key == Key.Escape && ReachableButton(button => button.IsCancel) is { } cancel)
        {
            cancel.Click();
            return;
        }

        Pressed.Add(key);
        if (key == Key.Enter)
        {
            ReachableButton(button => button.IsDefault)?.Click();
        }
    }

    /// <summary>
    /// The topmost button of its kind that nothing covers, which is that of the topmost popup or screen; but of the rows of one
    /// list, the first in reading order. It may be off for the moment, and then the key does nothing: it must not fall through to
    /// a button further down.
    /// </summary>
    private static Button? ReachableButton(Func<Button, bool> matches)
    {
        var reachable = HitTest.TopDown()
            .Select(item => item.GetEnabled<Button>())
            .OfType<Button>()
            .Where(button => matches(button) && Input.IsReachable(button))
            .ToList();
        var topmost = reachable.FirstOrDefault();
        return reachable.Where(button => button == topmost || AreRowsOfOneList(button.Object, topmost!.Object))
            .MinBy(button => (-button.Object.WorldBounds.Max.Y, button.Object.WorldBounds.Min.X));
    }

    private static bool AreRowsOfOneList(SceneObject one, SceneObject other)
    {
        var ancestors = new HashSet<SceneObject>();
        for (var item = one.Parent; item is not null; item = item.Parent)
            ancestors.Add(item);

        var common = other.Parent;
        while (common is not null && !ancestors.Contains(common))
            common = common.Parent;

        return common?.GetEnabled<LayoutGroup>() is not null;
    }

    /// <summary>A field keeps its focus behind a popup, but nothing is typed into it there.</summary>
    private IKeyboardFocus? ReachableFocus() => Focus is { } focus && Input.IsReachable(focus) ? focus : null;
}
