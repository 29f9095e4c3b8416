namespace Quiddlet.Engine;

/// <summary>Runs layout groups and content fitters: all widths from the top down, then all heights.</summary>
public static class Layout
{
    /// <summary>Lays a subtree out now, for code that can't wait for the end of the frame to read sizes.</summary>
    public static void Rebuild(INode node)
    {
        Arrange(node.Object, Axis.Horizontal);
        Arrange(node.Object, Axis.Vertical);
    }

    internal static float? FixedSize(SceneObject item, Axis axis) =>
        item.GetEnabled<LayoutElement>() is { } element ? (axis == Axis.Horizontal ? element.Width : element.Height) : null;

    internal static float? ContentSize(SceneObject item, Axis axis) => item.GetEnabled<ILayoutContent>()?.PreferredSize(axis);

    private static void Arrange(SceneObject item, Axis axis)
    {
        if (item.GetEnabled<ContentFitter>() is { } fitter
            && (axis == Axis.Horizontal ? fitter.Horizontal : fitter.Vertical)
            && ContentSize(item, axis) is { } wanted)
        {
            item.SizeDelta = item.SizeDelta.With(axis, wanted - (item.ParentRect.Size * (item.AnchorMax - item.AnchorMin)).On(axis));
        }

        item.GetEnabled<LayoutGroup>()?.Arrange(axis);
        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i].IsShown)
            {
                Arrange(item.Children[i], axis);
            }
        }
    }
}
