/*
 * Collects the settings of a navigator and hands them to Navigator.Create in Build. Each setter
 * stores one value and returns the same builder, so calls chain in any order and a repeated
 * setting keeps its last value. Only the root view is required.
 */
using ViewNavigator.Domain;

namespace Package.ViewNavigator.Domain;

/// <summary>Describes a <see cref="Navigator"/>; start with <see cref="Navigator.WithRootView"/>.</summary>
public sealed class Builder
{
    private View? _rootView;
    private string _name = "";
    private ITransition? _defaultNavigationTransition;
    private IOverlayTransition? _defaultOverlayTransition;
    /// <summary>
    /// Used, through OverlayTransitionAdapter, only when no IOverlayTransition was set, whichever
    /// of the two was set later.
    /// </summary>
    private ITransition? _defaultOverlayTransitionLegacy;
    private SceneObject? _parentTransform;
    private bool _animated = true;
    private Action? _doWhenBackOnEmptyStack;
    private SceneObject? _overlayParentTransform;
    private Canvas? _canvas;

    public Builder RootView(View rootView) => Set(out _rootView, rootView);

    public Builder Name(string name) => Set(out _name, name);

    public Builder DefaultNavigationTransition(ITransition transition) => Set(out _defaultNavigationTransition, transition);

    public Builder DefaultOverlayTransition(IOverlayTransition transition) => Set(out _defaultOverlayTransition, transition);

    public Builder DefaultOverlayTransition(ITransition transition) => Set(out _defaultOverlayTransitionLegacy, transition);

    public Builder ParentTransform(SceneObject parent) => Set(out _parentTransform, parent);

    public Builder Animated(bool animated) => Set(out _animated, animated);

    public Builder DoWhenBackOnEmptyStack(Action action) => Set(out _doWhenBackOnEmptyStack, action);

    public Builder OverlayParentTransform(SceneObject parent) => Set(out _overlayParentTransform, parent);

    public Builder Canvas(Canvas canvas) => Set(out _canvas, canvas);

    /// <summary>
    /// With animation off, empty transitions take the place of both defaults, even those set here.
    /// Create keeps the pair it gets only if neither is null; otherwise it sets both to its own,
    /// sized to the canvas.
    /// </summary>
    public Navigator Build() => Navigator.Create(
        _rootView ?? throw new InvalidOperationException("Root view is expected"),
        _parentTransform,
        _name,
        _animated ? _defaultNavigationTransition : new EmptyTransition(),
        _animated ? _defaultOverlayTransition ?? OverlayTransitionAdapter.Over(_defaultOverlayTransitionLegacy) : new EmptyOverlayTransition(),
        _doWhenBackOnEmptyStack,
        _overlayParentTransform,
        _canvas);

    /// <summary>
    /// The out parameter writes straight into the caller's field, so one helper serves fields of
    /// different types and keeps each setter to one expression.
    /// </summary>
    private Builder Set<T>(out T field, T value)
    {
        field = value;
        return this;
    }
}
