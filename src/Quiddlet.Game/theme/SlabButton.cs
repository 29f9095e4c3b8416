namespace Zandrel.Theme;

/// <summary>The game's button: it lightens under the pointer, sinks when pressed and greys when off.</summary>
public sealed class SlabButton(Shape slab, SceneObject face) : Button
{
    public const float Depth = 12;

    private const float Travel = 9;

    private float _sunk;

    public required Swatch Swatch { get; set; }

    /// <summary>The first label on the button.</summary>
    public Label Caption => face.GetInChildren<Label>(includeInactive: true) ?? throw new InvalidOperationException($"'{Object}' has no label.");

    protected override void OnEnabled() => Show(sunk: 0);

    protected override void OnLateUpdate() => Show(Motion.Approach(_sunk, State == WidgetState.Pressed ? Travel : 0, perSecond: 180));

    private void Show(float sunk)
    {
        var swatch = State == WidgetState.Disabled ? Palette.Off : Swatch;
        _sunk = sunk;
        slab.Color = State == WidgetState.Hovered ? swatch.Face.Lighter(0.14f) : swatch.Face;
        slab.LipColor = swatch.Lip;
        slab.Lip = Depth - sunk;
        slab.Object.SetOffsets(Vector2.Zero, new(0, -sunk));
        face.Shift = new(0, -sunk);
    }
}
