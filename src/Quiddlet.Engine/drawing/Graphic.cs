namespace Quiddlet.Engine;

/// <summary>A component that draws in its object's rectangle, under the object's children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>Whether it keeps the pointer from what lies under it. Widgets catch the pointer without this.</summary>
    public bool BlocksInput { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>How far outside its rectangle it may draw; anything further off the screen than that is skipped.</summary>
    protected internal virtual float Overdraw => 16;

    /// <summary>Whether it fills its whole rectangle so that nothing shows through. What it hides is then not drawn.</summary>
    internal virtual bool IsOpaque => false;

    protected internal abstract void Draw(Painter painter);
}
