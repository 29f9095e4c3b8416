namespace Quiddlet.Engine;

internal static class HitTest
{
    /// <summary>The topmost object that catches the pointer at a world point.</summary>
    public static SceneObject? At(Vector2 point)
    {
        var canvases = Stage.Current.Canvases;
        if (!new Rect(Vector2.Zero, Viewport.Size).Contains(point))
        {
            return null;
        }

        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i] is { IsOnScreen: true, Object: var layer } && Search(layer, layer.ParentRect, layer.Parent?.ToLocal(point) ?? point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>What is on screen from the top down: the reverse of the order in which it is drawn.</summary>
    public static IEnumerable<SceneObject> TopDown()
    {
        var canvases = Stage.Current.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i] is { IsOnScreen: true, Object: var layer })
            {
                foreach (var item in TopDown(layer))
                {
                    yield return item;
                }
            }
        }
    }

    private static IEnumerable<SceneObject> TopDown(SceneObject item)
    {
        for (var i = item.Children.Count - 1; i >= 0; i--)
        {
            if (item.Children[i] is { IsShown: true } child && child.GetEnabled<Canvas>() is null)
            {
                foreach (var below in TopDown(child))
                {
                    yield return below;
                }
            }
        }

        yield return item;
    }

    private static SceneObject? Search(SceneObject item, Rect parentRect, Vector2 pointInParent)
    {
        if (item.GetEnabled<CanvasGroup>() is { BlocksInput: false } || !Matrix3x2.Invert(item.MatrixIn(parentRect), out var toLocal))
        {
            return null;
        }

        var (rect, point) = (item.RectIn(parentRect), Vector2.Transform(pointInParent, toLocal));
        var isInside = rect.Contains(point);
        if (!isInside && item.GetEnabled<Mask>() is not null)
        {
            return null;
        }

        for (var i = item.Children.Count - 1; i >= 0; i--)
        {
            if (item.Children[i] is { IsShown: true } child && child.GetEnabled<Canvas>() is null && Search(child, rect, point) is { } hit)
            {
                return hit;
            }
        }

        return isInside && Catches(item) ? item : null;
    }

    private static bool Catches(SceneObject item)
    {
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is { Enabled: true } and (IPointerHandler or IDragHandler or InputBlocker or Graphic { BlocksInput: true }))
            {
                return true;
            }
        }

        return false;
    }
}
