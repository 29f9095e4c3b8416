namespace Quiddlet.Engine;

/// <summary>The words that templates are written in. Each returns what it was given, so a label stays a label.</summary>
public static class NodeExtensions
{
    /// <summary>Adds a component and goes on with that component.</summary>
    public static T With<T>(this INode node, T component)
        where T : Component => node.Object.Add(component);

    /// <summary>Adds a component and goes on with the node.</summary>
    public static T Also<T>(this T node, Component component)
        where T : INode => node.Change(item => item.Add(component));

    /// <summary>Adds children, each drawn over the one before.</summary>
    public static T Holding<T>(this T node, params IEnumerable<INode> children)
        where T : INode
    {
        foreach (var child in children)
        {
            child.Object.SetParent(node);
        }

        return node;
    }

    /// <summary>Puts a node under a parent; in a live scene, that is what brings a template to life.</summary>
    public static T Under<T>(this T node, INode parent)
        where T : INode => node.Change(item => item.SetParent(parent));

    public static T Named<T>(this T node, string name)
        where T : INode => node.Change(item => item.Name = name);

    public static T Inactive<T>(this T node)
        where T : INode => node.Change(item => item.SetActive(false));

    /// <summary>Switches the object that a component sits on.</summary>
    public static void SetActive(this Component component, bool active) => component.Object.SetActive(active);

    /// <summary>Fixes the width; outside a layout group the object is then centred.</summary>
    public static T Width<T>(this T node, float width)
        where T : INode => node.Change(item => item.GetOrAdd<LayoutElement>().Width = Fix(item, Axis.Horizontal, width));

    public static T Height<T>(this T node, float height)
        where T : INode => node.Change(item => item.GetOrAdd<LayoutElement>().Height = Fix(item, Axis.Vertical, height));

    public static T Sized<T>(this T node, float width, float height)
        where T : INode => node.Width(width).Height(height);

    public static T Sized<T>(this T node, float side)
        where T : INode => node.Sized(side, side);

    /// <summary>Takes a share of the room that its stack has to spare.</summary>
    public static T Grow<T>(this T node, float shares = 1)
        where T : INode => node.Change(item => item.GetOrAdd<LayoutElement>().Grow = shares);

    /// <summary>Keeps to its own anchors although its parent is a layout group.</summary>
    public static T Floating<T>(this T node)
        where T : INode => node.Change(item => item.GetOrAdd<LayoutElement>().IgnoreLayout = true);

    public static T FitWidth<T>(this T node)
        where T : INode => node.Change(item => item.GetOrAdd<ContentFitter>().Horizontal = true);

    public static T FitHeight<T>(this T node)
        where T : INode => node.Change(item => item.GetOrAdd<ContentFitter>().Vertical = true);

    /// <summary>Puts a sized object's centre at an offset (y up) from a point of its parent.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0)
        where T : INode => node.Change(item => (item.AnchorMin, item.AnchorMax, item.AnchoredPosition) = (anchor, anchor, new(x, y)));

    /// <summary>Tucks a sized object into a corner or against an edge of its parent; the margins count inwards.</summary>
    public static T Pin<T>(this T node, Vector2 anchor, float x = 0, float y = 0)
        where T : INode => node.At(anchor, anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y).Pivoted(anchor);

    public static T Pivoted<T>(this T node, Vector2 pivot)
        where T : INode => node.Change(item => item.Pivot = pivot);

    /// <summary>Fills the parent, less these margins.</summary>
    public static T Inset<T>(this T node, float left = 0, float right = 0, float top = 0, float bottom = 0)
        where T : INode => node.Change(item =>
        {
            (item.AnchorMin, item.AnchorMax) = (Vector2.Zero, Vector2.One);
            item.SetOffsets(new(left, bottom), new(-right, -top));
        });

    /// <summary>Fills the parent, less one margin all round.</summary>
    public static T Margin<T>(this T node, float margin)
        where T : INode => node.Inset(margin, margin, margin, margin);

    /// <summary>A band across the parent, <paramref name="margin"/> below its top.</summary>
    public static T DockTop<T>(this T node, float height, float margin = 0, float sides = 0)
        where T : INode => node.Change(item => Dock(item, edge: 1, height, -margin, sides));

    /// <summary>A band across the parent, <paramref name="margin"/> above its bottom.</summary>
    public static T DockBottom<T>(this T node, float height, float margin = 0, float sides = 0)
        where T : INode => node.Change(item => Dock(item, edge: 0, height, margin, sides));

    public static T Scaled<T>(this T node, float scale)
        where T : INode => node.Change(item => item.LocalScale = new(scale));

    public static T Rotated<T>(this T node, float degrees)
        where T : INode => node.Change(item => item.LocalRotation = degrees);

    public static T Faded<T>(this T node, float alpha)
        where T : INode => node.Change(item => item.GetOrAdd<CanvasGroup>().Alpha = alpha);

    public static T Clipped<T>(this T node, float radius = 0)
        where T : INode => node.Also(new Mask { Radius = radius });

    /// <summary>Keeps the pointer from whatever lies under the object's rectangle.</summary>
    public static T Blocking<T>(this T node)
        where T : INode => node.Also(new InputBlocker());

    public static T Spaced<T>(this T group, float spacing)
        where T : LayoutGroup => group.Change(_ => group.Spacing = spacing);

    public static T Padded<T>(this T group, Insets padding)
        where T : LayoutGroup => group.Change(_ => group.Padding = padding);

    public static T Padded<T>(this T group, float horizontal, float vertical)
        where T : LayoutGroup => group.Padded(new Insets(horizontal, vertical));

    public static T Aligned<T>(this T group, Vector2 alignment)
        where T : LayoutGroup => group.Change(_ => group.Alignment = alignment);

    private static T Change<T>(this T node, Action<SceneObject> change)
        where T : INode
    {
        change(node.Object);
        return node;
    }

    private static float Fix(SceneObject item, Axis axis, float size)
    {
        if (item.AnchorMin.On(axis) != item.AnchorMax.On(axis))
        {
            (item.AnchorMin, item.AnchorMax) = (item.AnchorMin.With(axis, 0.5f), item.AnchorMax.With(axis, 0.5f));
        }

        item.SizeDelta = item.SizeDelta.With(axis, size);
        return size;
    }

    private static void Dock(SceneObject item, float edge, float height, float y, float sides)
    {
        (item.AnchorMin, item.AnchorMax, item.Pivot) = (new(0, edge), new(1, edge), new(0.5f, edge));
        (item.SizeDelta, item.AnchoredPosition) = (new(-2 * sides, height), new(0, y));
    }
}
