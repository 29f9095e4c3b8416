namespace Quiddlet.Engine;

/// <summary>
/// A row or a column. Along it, a child gets its fixed size, else a share of the spare room if it grows, else the size
/// of its content (squeezed if room is short), else the size that it has. Across it, a child without a fixed size is stretched.
/// </summary>
public sealed class StackLayout(Axis direction) : LayoutGroup
{
    public override float PreferredSize(Axis axis)
    {
        var items = Items();
        var size = axis == direction ? Gaps(items.Count) : 0;
        foreach (var item in items)
        {
            var wanted = Layout.FixedSize(item, axis) ?? Layout.ContentSize(item, axis);
            size = axis == direction ? size + (wanted ?? (GrowOf(item) > 0 ? 0 : item.SizeDelta.On(axis))) : Math.Max(size, wanted ?? 0);
        }

        return size + Padding.Total(axis);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(Items());
            return;
        }

        foreach (var item in Items())
        {
            var size = Layout.FixedSize(item, axis) ?? Room(axis);
            Place(item, axis, Start(axis, size), size);
        }
    }

    private static float GrowOf(SceneObject item) => item.GetEnabled<LayoutElement>()?.Grow ?? 0;

    private void ArrangeAlong(List<SceneObject> items)
    {
        var demands = items.Count <= 64 ? stackalloc Demand[items.Count] : new Demand[items.Count];
        float spare = Room(direction) - Gaps(items.Count), squeezable = 0, shares = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var demand = demands[i] = DemandOf(items[i]);
            spare -= demand.Rigid + demand.Squeezable;
            squeezable += demand.Squeezable;
            shares += demand.Shares;
        }

        var squeezed = Math.Clamp(-spare, 0, squeezable);
        var grown = shares > 0 ? Math.Max(spare, 0) : 0;
        var position = Start(direction, Room(direction) - spare - squeezed + grown);
        for (var i = 0; i < items.Count; i++)
        {
            var size = demands[i].Rigid
                + (squeezable > 0 ? demands[i].Squeezable * (1 - (squeezed / squeezable)) : 0)
                + (shares > 0 ? grown * demands[i].Shares / shares : 0);
            Place(items[i], direction, position, size);
            position += size + Spacing;
        }
    }

    private Demand DemandOf(SceneObject item)
    {
        var (fixedSize, shares) = (Layout.FixedSize(item, direction), GrowOf(item));
        if (fixedSize is not null || shares > 0)
        {
            return new(fixedSize ?? 0, 0, shares);
        }

        return Layout.ContentSize(item, direction) is { } content ? new(0, content, 0) : new(item.SizeDelta.On(direction), 0, 0);
    }

    private readonly record struct Demand(float Rigid, float Squeezable, float Shares);
}
