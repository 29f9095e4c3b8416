namespace Quiddlet.Engine;

/// <summary>
/// A layer of the picture. On a root object it covers the viewport and is what makes its children visible;
/// further down it lifts its subtree out to its own sort order.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder
    {
        get;
        set
        {
            if (SetVisual(ref field, value) && IsActiveAndEnabled)
            {
                Stage.Current.Hide(this);
                Stage.Current.Show(this);
            }
        }
    }

    /// <summary>How many of its own units a root canvas is high, whatever the window's size.</summary>
    public float ReferenceHeight { get; init; } = Viewport.Height;

    /// <summary>False while an inner canvas has been taken out from under any root canvas.</summary>
    internal bool IsOnScreen => Object.Root.GetEnabled<Canvas>() is not null && Object.IsShown;

    internal void FitToViewport()
    {
        if (Object.Parent is null)
        {
            var scale = Viewport.Height / ReferenceHeight;
            Object.LocalScale = new(scale);
            Object.Size = Viewport.Size / scale;
        }
    }

    protected override void OnEnabled()
    {
        FitToViewport();
        Stage.Current.Show(this);
    }

    protected override void OnDisabled() => Stage.Current.Hide(this);
}
