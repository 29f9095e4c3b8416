namespace Quiddlet.Engine;

/// <summary>A graphic drawn by a function, for what shapes and sprites can't do. It should stay inside its rectangle.</summary>
public sealed class Drawing(Action<Painter> draw) : Graphic
{
    /// <summary>Call when something that the function reads has changed.</summary>
    public void Redraw() => Invalidate();

    protected internal override void Draw(Painter painter) => draw(painter);
}
