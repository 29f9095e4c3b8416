using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Modules.FTUE;

/// <summary>
/// An overlay in which the mascot explains a screen, stage by stage, lifting the parts it talks about. Escape closes it at any
/// stage, as it closes a popup, unless the screen that opened it gave the back key another action first.
/// </summary>
public class FTUETutorialView(FTUETutorialView.Widgets widgets) : EngineView
{
    public const string PopTrigger = "pop";
    public const string StageParameter = "stage";

    private const float FadeOutSeconds = 0.3f;

    private readonly Stack<TransformParentSiblingPair> _lifted = [];
    private Dictionary<int, List<SceneObject>> _highlights = [];
    private Action? _onFullTutorialWatched;
    private Action? _onClose;
    private int _stagesCount;
    private int _stage;

    public bool ShowHandAtLastStage { get; init; } = true;

    /// <summary>The stage as players and reports count it, from 1.</summary>
    protected int StageNumber => _stage + 1;

    /// <summary>Whether "next" leads on from the last stage. If not, Enter is left to the element that is lifted there.</summary>
    protected virtual bool ClosesItself => false;

    public void Initialize(Action onFullTutorialWatched, int stagesCount) => Initialize(onFullTutorialWatched, () => { }, stagesCount, []);

    /// <param name="onFullTutorialWatched">Runs when the last stage is shown.</param>
    /// <param name="highlights">What to lift at each stage, counted from 0.</param>
    public void Initialize(Action onFullTutorialWatched, Action onClose, int stagesCount, Dictionary<int, List<SceneObject>> highlights)
    {
        (_onFullTutorialWatched, _onClose, _stagesCount, _highlights) = (onFullTutorialWatched, onClose, stagesCount, highlights);
        RegisterLifeCycleSubscriptions(widgets.NextStageButton.OnClickAsObservable().Subscribe(_ => OnNextStage()));

        // No button takes Escape here: the whole screen is "next", and the screen under the tip can't be reached.
        Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(Close);
        _stage = 0;
        ShowStage();
    }

    public bool IsLastStage() => StageNumber == _stagesCount;

    public void SetHelpingHandNextTo(INode target)
    {
        widgets.Hand.Position = target.Object.WorldBounds.Center;
        widgets.Hand.SetAsLastSibling();
    }

    /// <summary>Does nothing when the overlay has already closed.</summary>
    public void Close()
    {
        var onClose = _onClose;
        _onClose = null;
        DismissOverlay(new TransitionAlpha(FadeOutSeconds));
        onClose?.Invoke();
    }

    protected override void WillDisappear() => PutBack();

    protected virtual void OnNextStage()
    {
        if (IsLastStage()) return;

        _stage++;
        ShowStage();
    }

    protected virtual void AddExtraParametersToDialogText(Map<string, object> parameters)
    {
    }

    protected virtual void NotifyTutorialStepShown()
    {
    }

    protected void NotifyDialogShown(string prefix) => EventsProvider.NotifyEvent().Execute(NavigationEventsProvider.ShowDialog($"{prefix}{StageNumber}"));

    private void ShowStage()
    {
        NotifyTutorialStepShown();
        ShowDialogue();
        Highlight();

        widgets.NextStageHint.SetActive(!IsLastStage());
        widgets.Hand.SetActive(IsLastStage() && ShowHandAtLastStage);
        widgets.NextStageButton.IsDefault = !IsLastStage() || ClosesItself;
        if (IsLastStage()) _onFullTutorialWatched?.Invoke();
    }

    private void ShowDialogue()
    {
        var parameters = Map.Empty<string, object>();
        parameters.Put(StageParameter, $"{StageNumber}");
        AddExtraParametersToDialogText(parameters);
        widgets.Dialogue.RefreshByName(parameters);

        widgets.DialogueAnimator.SetTrigger(PopTrigger);
        foreach (var mascot in widgets.MascotAnimators) mascot.SetInteger(StageParameter, _stage);
        widgets.MascotShadowAnimator.SetTrigger(PopTrigger);
    }

    private void Highlight()
    {
        PutBack();
        foreach (var element in _highlights.GetValueOrDefault(_stage, []))
        {
            _lifted.Push(TransformParentSiblingPair.Lift(element, this));
            SetHelpingHandNextTo(element);
        }
    }

    private void PutBack()
    {
        while (_lifted.TryPop(out var element)) element.PutBack();
    }

    public sealed record Widgets(
        Button NextStageButton,
        ParameterizedLocalizedText Dialogue,
        SceneObject NextStageHint,
        SceneObject Hand,
        SceneObject MascotContainer,
        Animator DialogueAnimator,
        IReadOnlyList<Animator> MascotAnimators,
        Animator MascotShadowAnimator);
}
