namespace Quiddlet.Engine;

/// <summary>A value along the object's width. One that isn't interactable is a progress bar.</summary>
public class Slider : Selectable, IDragHandler
{
    private float _value;

    public event Action<float>? Changed;

    /// <summary>Filled up to the value.</summary>
    public FillableGraphic? Fill { get; init; }

    /// <summary>Anchored at the value, within its parent.</summary>
    public INode? Handle { get; init; }

    public float MinValue { get; set => SetRange(ref field, value); }

    public float MaxValue { get; set => SetRange(ref field, value); } = 1;

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
            {
                Changed?.Invoke(_value);
            }
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    /// <summary>Shows a stored value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value)
    {
        _value = Math.Max(MinValue, Math.Min(value, MaxValue));
        Fill?.FillAmount = NormalizedValue;
        Handle?.At(new(NormalizedValue, 0.5f));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool AcceptsDrag(Vector2 direction) => IsInteractable;

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Value = float.Lerp(MinValue, MaxValue, (Object.ToLocal(pointer.Position).X - Object.Rect.Min.X) / Object.Rect.Width);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    protected override void OnEnabled() => SetSilently(Value);

    private void SetRange(ref float storage, float value)
    {
        storage = value;
        SetSilently(Value);
    }
}
