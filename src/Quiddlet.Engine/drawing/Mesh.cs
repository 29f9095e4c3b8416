/*
 * Draws coloured triangles from a native Skia vertex buffer that SetGeometry builds and Draw
 * reuses until the geometry is set again. An empty triangle list leaves no buffer, and then
 * nothing is drawn.
 */
using SkiaSharp;

namespace Quiddlet.Engine;

public readonly record struct Vertex(Vector2 Position, Color Color);

/// <summary>Triangles with a colour at each corner, in the object's local space.</summary>
public class Mesh : Graphic
{
    private SKVertices? _vertices;

    protected internal override float Overdraw => Viewport.Height;

    /// <summary>Each three indexes make a triangle.</summary>
    public void SetGeometry(IReadOnlyList<Vertex> vertices, IReadOnlyList<int> triangles)
    {
        _vertices?.Dispose();
        // Indexes are expanded into one point and one colour per corner, so a vertex shared by two
        // triangles is stored twice.
        _vertices = triangles.Count == 0 ? null : SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. triangles.Select(index => Painter.Point(vertices[index].Position))],
            [.. triangles.Select(index => vertices[index].Color.ToSkia())]);
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        if (_vertices is not null)
        {
            // Modulate multiplies the corner colours by the paint, which carries the graphic's
            // colour and the inherited opacity.
            painter.Canvas.DrawVertices(_vertices, SKBlendMode.Modulate, painter.Fill(Color));
        }
    }
}
