namespace Zandrel.EngineDelivery.Utilities;

public static class TransformExtensions
{
    /// <summary>Copies anchors, position, size and scale, then does the same for each child that has a namesake under the source.</summary>
    public static void RestoreHierarchyTransforms(this SceneObject target, SceneObject source)
    {
        target.AnchorMin = source.AnchorMin;
        target.AnchorMax = source.AnchorMax;
        target.AnchoredPosition = source.AnchoredPosition;
        target.SizeDelta = source.SizeDelta;
        target.LocalScale = source.LocalScale;
        RestoreChildren(target, source);
    }

    /// <summary>
    /// The same for a root that is placed freely: it takes the source's position, rotation and scale, and keeps its rectangle.
    /// </summary>
    public static void RestoreHierarchyTransformsFromPose(this SceneObject target, SceneObject source)
    {
        target.LocalPosition = source.LocalPosition;
        target.LocalRotation = source.LocalRotation;
        target.LocalScale = source.LocalScale;
        RestoreChildren(target, source);
    }

    private static void RestoreChildren(SceneObject target, SceneObject source)
    {
        // Templates leave most objects unnamed, and having no name doesn't make two of them namesakes.
        var pairs = target.Children.Where(child => child.Name.Length > 0)
            .Join(source.Children, child => child.Name, model => model.Name, (child, model) => (child, model));
        foreach (var (child, model) in pairs) child.RestoreHierarchyTransforms(model);
    }
}
