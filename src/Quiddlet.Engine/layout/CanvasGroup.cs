namespace Quiddlet.Engine;

/// <summary>Opacity and input for a whole subtree. Groups inside groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, the widgets below still catch the pointer but don't answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the whole subtree.</summary>
    public bool BlocksInput { get; set; } = true;

    internal static float AlphaOf(SceneObject? item) => item is null ? 1 : (item.GetEnabled<CanvasGroup>()?.Alpha ?? 1) * AlphaOf(item.Parent);

    internal static bool AllowsInteraction(SceneObject? item) =>
        item is null || (item.GetEnabled<CanvasGroup>() is not { Interactable: false } && AllowsInteraction(item.Parent));
}
