namespace Quiddlet.Engine;

/// <summary>Places an object's active children.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    private readonly List<SceneObject> _items = [];

    public float Spacing { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children go when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => SetLayout(ref field, value); } = Anchor.Center;

    public abstract float PreferredSize(Axis axis);

    internal abstract void Arrange(Axis axis);

    /// <summary>Puts a child <paramref name="start"/> units from the left or top edge.</summary>
    private protected static void Place(SceneObject item, Axis axis, float start, float size)
    {
        var pivot = item.Pivot.On(axis);
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
        item.SizeDelta = item.SizeDelta.With(axis, size);
        item.AnchoredPosition = item.AnchoredPosition.With(axis, axis == Axis.Horizontal ? start + (size * pivot) : -start - (size * (1 - pivot)));
    }

    private protected List<SceneObject> Items()
    {
        _items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { IsShown: true } child && child.GetEnabled<LayoutElement>() is not { IgnoreLayout: true })
            {
                _items.Add(child);
            }
        }

        return _items;
    }

    private protected float Room(Axis axis) => Object.Size.On(axis) - Padding.Total(axis);

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>Where a run of this length begins once it is aligned.</summary>
    private protected float Start(Axis axis, float length) =>
        Padding.Leading(axis) + ((Room(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y));
}
