/*
 * Holds a transition type and a duration and turns them into a transition object on request. Each
 * call builds a new one from the current values, so a changed Duration affects only transitions
 * made afterwards.
 */
using Package.ViewNavigator.Domain;

namespace Zandrel.Core.Navigators;

/// <summary>Put on a template's root, chooses the transition that brings that view in.</summary>
public sealed class ViewTransitionConfig : Component
{
    public TransitionType TransitionType { get; set; } = TransitionType.CenteredScale;

    public float Duration { get; set; } = 0.3f;

    public ITransition? GetTransition() => CreateTransition(TransitionType);

    /// <summary>
    /// None and undefined values give null, which callers must handle. Appear takes no duration, as
    /// it finishes within the call.
    /// </summary>
    public ITransition? CreateTransition(TransitionType type) => type switch
    {
        TransitionType.CenteredScale => new TransitionFromCenter(Duration),
        TransitionType.LeftSlide => new TransitionFromLeft(Duration),
        TransitionType.RightSlide => new TransitionFromRight(Duration),
        TransitionType.TopSlide => new TransitionFromTop(Duration),
        TransitionType.BottomSlide => new TransitionFromBottom(Duration),
        TransitionType.Appear => new TransitionAppear(),
        TransitionType.Apha => new TransitionAlpha(Duration),
        _ => null,
    };
}

/// <summary>
/// None is the enum's default value, yet a new ViewTransitionConfig starts with CenteredScale
/// through its initializer.
/// </summary>
public enum TransitionType
{
    None,
    CenteredScale,
    LeftSlide,
    RightSlide,
    TopSlide,
    BottomSlide,
    Appear,
    Apha,
}
