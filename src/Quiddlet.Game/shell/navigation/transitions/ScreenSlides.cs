/*
 * Multiplies a unit direction by the size of the screen canvas to get the point where a
 * SlideTransition starts and ends. The size is read on construction, so an existing instance keeps
 * the size it was made with.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;

namespace Zandrel.Core.Navigators;

/// <summary>
/// On a canvas of 1080 by 1920, left starts at x = -1080 and top at y = 1920.
/// </summary>
public sealed class TransitionFromLeft(float animationDuration) : ScreenSlide(-Vector2.UnitX, animationDuration);

public sealed class TransitionFromRight(float animationDuration) : ScreenSlide(Vector2.UnitX, animationDuration);

public sealed class TransitionFromTop(float animationDuration) : ScreenSlide(Vector2.UnitY, animationDuration);

public sealed class TransitionFromBottom(float animationDuration) : ScreenSlide(-Vector2.UnitY, animationDuration);

/// <summary>A slide from one whole screen away in <paramref name="direction"/>.</summary>
public abstract class ScreenSlide(Vector2 direction, float animationDuration)
    : SlideTransition(direction * CanvasUtilities.GetOrInstantiateScreenCanvas().Object.Size, animationDuration), ITransition;
