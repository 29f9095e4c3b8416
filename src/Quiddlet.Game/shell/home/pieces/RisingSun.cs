namespace Zandrel.Presentation.Shared;

/// <summary>Rays that fan out from the middle to the corners, each as wide as the gap beside it.</summary>
public sealed class RisingSun : Mesh
{
    private Rect _builtFor;

    public int RaysCount { get; init; } = 12;

    /// <summary>When set, shades each ray from its tip to the centre. The graphic's colour tints the result.</summary>
    public (Color Tip, Color Centre)? EffectGradient { get; init; }

    /// <summary>Three corners for each ray.</summary>
    public IReadOnlyList<Vertex> Rays(Rect rect)
    {
        var (tip, centre) = EffectGradient ?? (Color.White, Color.White);
        var radius = Vector2.Distance(rect.Center, rect.Min);
        return [.. Enumerable.Range(0, RaysCount).SelectMany(ray => (Vertex[])[new(rect.Center, centre), Rim((2 * ray) + 2), Rim((2 * ray) + 1)])];

        Vertex Rim(int step)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.PI / RaysCount);
            return new(radius * new Vector2(sin, cos), tip);
        }
    }

    protected override void OnLateUpdate()
    {
        if (_builtFor == Object.Rect)
            return;

        _builtFor = Object.Rect;
        var vertices = Rays(_builtFor);
        SetGeometry(vertices, [.. Enumerable.Range(0, vertices.Count)]);
    }
}
