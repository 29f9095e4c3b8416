using Zandrel.Core.TurnBased.Domain;
using Zandrel.Presentation.Transitions;

namespace Zandrel.Core.Navigators.Transitions;

/// <summary>Plays the scene's one versus screen. Completion actions add to those of earlier transitions, and stay.</summary>
public sealed class TransitionVersus(bool isNewGame, Maybe<string> opponentId) : ICustomTransition
{
    private VersusScreenV2View VersusScreen =>
        field ??= Scenes.Find<VersusScreenV2View>(includeInactive: true) ?? throw new InvalidOperationException("The scene has no versus screen");

    /// <summary>Plays the first phase. <paramref name="onStart"/> is not called.</summary>
    public void In(Action? onStart = null, Action? onComplete = null)
    {
        VersusScreen.StartAnimation(isNewGame, opponentId);
        VersusScreen.OnFirstPhaseCompletedCallback += onComplete;
    }

    public void PlaySecondInstance(Match match, Action? onComplete)
    {
        VersusScreen.WithMatch(match).OnSecondPhaseCompletedCallback += onComplete;
        VersusScreen.InvokeOnSecondPhaseCompleted();
    }

    /// <summary>Switches the screen off at once, and calls neither action.</summary>
    public void Out(Action? onStart = null, Action? onComplete = null) => VersusScreen.Reset();

    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete) => In(onStart: null, onComplete);

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete)
    {
        // A navigator needs both calls to finish its pop.
        Out();
        onStart?.Invoke();
        onComplete?.Invoke();
    }
}
