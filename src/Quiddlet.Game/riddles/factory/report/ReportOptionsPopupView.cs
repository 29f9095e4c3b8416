/*
 * Runs the report popup from its opening to its dismissal. The With methods set what to report,
 * DidLoad builds a line for each reason, and DidAppear prepares the closing and listens to the
 * buttons. Accepting with one reason chosen closes the popup, passes the report to a presenter and
 * runs the callback. Cancel and the back button only close.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Utils.Extensions;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>Asks for the one reason why a riddle is being reported, and sends the report.</summary>
public sealed class ReportOptionsPopupView : EngineView
{
    public const string OutState = "ReportOptionsPopupViewOut";

    private const string TidDefaultValue = "tid_not_found";

    private readonly List<ReportOptionView> _reportOptions = [];
    private string _riddleId = "";
    private Maybe<ReportSourceEnum> _from;
    private Action? _callback;
    /// <summary>
    /// Null until DidAppear, and until then Close does nothing.
    /// </summary>
    private IClosePopupStrategy? _closeStrategy;
    /// <summary>
    /// True from the start of the closing animation, so that a second click on Accept can't send
    /// the report again.
    /// </summary>
    private bool _isClosing;

    public required Button CancelButton { get; init; }

    public required Button AcceptButton { get; init; }

    public required ToggleGroup ReportOptionsGroup { get; init; }

    public required Animator PopupAnimator { get; init; }

    /// <summary>Makes a line from its reason and the text id of its label.</summary>
    public required Func<ReportOption, string, ReportOptionView> ReportOptionLine { get; init; }

    public required SceneObject ReportOptionsParent { get; init; }

    public ReportOptionsPopupView WithRiddleId(string riddleId)
    {
        _riddleId = riddleId;
        return this;
    }

    public ReportOptionsPopupView WithFrom(Maybe<ReportSourceEnum> from)
    {
        _from = from;
        return this;
    }

    /// <summary>Runs after a report was sent, never after a cancel.</summary>
    public ReportOptionsPopupView WithCallback(Action? callback)
    {
        _callback = callback;
        return this;
    }

    protected override void DidLoad()
    {
        _isClosing = false;
        InstantiateOptions();
        Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(Close);
    }

    protected override void DidAppear()
    {
        // Close sets the trigger, and the overlay is dismissed when the animation of OutState has
        // ended. The state's name must match the one in the template.
        _closeStrategy = new CloseWhenOutAnimationEndsBehaviour()
            .WithAnimator(PopupAnimator)
            .WithTriggerHash(Animator.Hash(PopupAnimation.CloseTrigger))
            .WithStateHash(Animator.Hash($"Base Layer.{OutState}"))
            .WithAnimationFinishedAction(DismissOverlay);

        RegisterLifeCycleSubscriptions(
            CancelButton.OnClickAsObservable().Subscribe(_ => Close()),
            AcceptButton.OnClickAsObservable().Where(_ => !_isClosing).Subscribe(_ => Report()));
    }

    private void InstantiateOptions()
    {
        // Without this, loading again would add a second set of lines below the first.
        ReportOptionsParent.DestroyChildren();
        _reportOptions.Clear();
        // A value added to the enum gets its line here by itself; its description serves as the
        // text id.
        foreach (var reason in Enum.GetValues<ReportOption>())
        {
            var line = ReportOptionLine(reason, reason.GetDescription(TidDefaultValue)).Under(ReportOptionsParent);
            line.Toggle.Group = ReportOptionsGroup;
            line.Toggle.Changed += _ => PopupAnimator.SetTrigger("OptionSelected");
            _reportOptions.Add(line);
        }
    }

    private void Report()
    {
        // Matches exactly one chosen line. With none, the popup stays open and the hint insists.
        if (_reportOptions.FindAll(line => line.Toggle.IsOn) is not [var chosen])
        {
            PopupAnimator.SetTrigger("NoOptionSelected");
            return;
        }

        // Comes first so that _isClosing is set before the report and the callback run. The popup
        // doesn't wait for the report's answer.
        Close();
        ReportOptionsPopupViewProvider.Presenter().OnReport(_riddleId, chosen.ReportOption, _from);
        _callback?.Invoke();
    }

    private void Close()
    {
        // If the back button comes before DidAppear, there is no strategy yet, and the flag stays
        // false so that Accept will still work.
        _isClosing = _closeStrategy is not null;
        _closeStrategy?.Close();
    }
}

/// <summary>The line of one reason.</summary>
public sealed class ReportOptionView : Component
{
    public required ReportOption ReportOption { get; init; }

    public required Toggle Toggle { get; init; }
}
