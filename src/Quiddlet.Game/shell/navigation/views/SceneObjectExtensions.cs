/*
 * Places an object in its parent by writing its layout rectangle: anchors as fractions of the
 * parent, offsets from those anchors, and a pivot. The placing methods choose the numbers and hand
 * them to Arrange. Some reuse the object's current offsets, so what was set before the call can
 * matter.
 */
namespace ViewNavigator.Infrastructure;

/// <summary>Ways to place a view in its parent.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Moves the object under <paramref name="parent"/> and makes it cover that exactly.</summary>
    public static void FillParent(this SceneObject target, SceneObject parent)
    {
        // The parent goes first, because the scale and anchors that follow are relative to it.
        target.SetParent(parent);
        target.ScaleOne();
        target.Stretch();
    }

    public static void Stretch(this SceneObject target)
    {
        target.Arrange(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Anchor.Center);
        target.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Full width on the parent's bottom edge, with the current top offset kept as the height: an
    /// OffsetMax.Y of 120 gives a strip 120 high.
    /// </summary>
    public static void StretchBottom(this SceneObject target) =>
        target.Arrange(new(0, 0), new(1, 0), new(0, target.OffsetMax.Y), Vector2.Zero, new(0.5f, 0));

    /// <summary>
    /// posY is written as the bottom offset while the top offset is 0, so it sets the height: -80
    /// gives a band 80 high, centred by the zero position.
    /// </summary>
    public static void StretchMiddle(this SceneObject target, float posY)
    {
        target.Arrange(new(0, 0.5f), new(1, 0.5f), Vector2.Zero, new(0, posY), Anchor.Center);
        target.AnchoredPosition = Vector2.Zero;
    }

    public static void MiddleRight(this SceneObject target) =>
        target.Arrange(new(1, 0.5f), new(1, 0.5f), new(0, target.OffsetMax.Y), new(0, target.OffsetMin.Y), new(1, 0));

    public static void MiddleLeft(this SceneObject target) =>
        target.Arrange(new(0, 0.5f), new(0, 0.5f), new(0, target.OffsetMax.Y), new(0, target.OffsetMin.Y), new(0, 0));

    public static void TopCenter(this SceneObject target) =>
        target.Arrange(new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(0, target.OffsetMin.Y), new(0.5f, 1));

    /// <summary>
    /// The height is written as the bottom offset from the parent's top edge, so -90 gives a strip
    /// 90 high.
    /// </summary>
    public static void StretchTop(this SceneObject target, float height) =>
        target.Arrange(new(0, 1), new(1, 1), Vector2.Zero, new(0, height), new(0.5f, 1));

    public static void ScaleOne(this SceneObject target) => target.LocalScale = Vector2.One;

    /// <summary>Gives <paramref name="copy"/> this object's layout rectangle.</summary>
    public static void CopyRectTransform(this SceneObject target, SceneObject copy)
    {
        // Parent and scale are not copied, so the two look alike only under equal parents and
        // scales.
        copy.Arrange(target.AnchorMin, target.AnchorMax, target.OffsetMax, target.OffsetMin, target.Pivot);
        copy.AnchoredPosition = target.AnchoredPosition;
    }

    /// <summary>
    /// Takes offsetMax before offsetMin, while SetOffsets takes the minimum first. Both are
    /// Vector2, so the compiler won't notice a swap.
    /// </summary>
    private static void Arrange(this SceneObject target, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMax, Vector2 offsetMin, Vector2 pivot)
    {
        target.AnchorMin = anchorMin;
        target.AnchorMax = anchorMax;
        target.SetOffsets(offsetMin, offsetMax);
        target.Pivot = pivot;
    }
}
