namespace Quiddlet.Engine;

/// <summary>Makes its object's height follow its width.</summary>
public sealed class AspectRatioFitter : Component
{
    /// <summary>Width over height.</summary>
    public float AspectRatio { get; set; } = 1;

    protected override void OnLateUpdate()
    {
        if (AspectRatio > 0)
        {
            Object.SizeDelta += new Vector2(0, (Object.Size.X / AspectRatio) - Object.Size.Y);
        }
    }
}
