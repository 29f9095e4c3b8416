using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.DefaultPopup.Presentation;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;

namespace Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

/// <summary>The standard notice or question: a title, a message and up to two buttons.</summary>
public class DefaultPopupView : EngineView, IDefaultPopupView
{
    public static readonly int CloseTriggerHash = Animator.Hash(PopupAnimation.CloseTrigger);

    private readonly DefaultPopupPresenter _presenter;
    private Action<bool>? _onClose;
    private (string Title, string Message, string PositiveLabel, string NeutralLabel) _texts = ("", "", "", "");
    private IClosePopupStrategy? _closeStrategy;

    // Null until a close is asked; the first answer stands.
    private bool? _accept;

    // Whether its entrance has played. A close asked sooner waits for it: the way out would play under the entrance, and before
    // the popup has appeared there is no close strategy to carry it out.
    private bool _hasPoppedIn;

    public DefaultPopupView(Widgets widgets)
    {
        (PositiveButton, NeutralButton, PositiveButtonText, NeutralButtonText, TitleText, MessageText, Mascot, Animator, OutStateAnimationName) =
            widgets;
        _presenter = DefaultPopupProvider.Presenter(this);
    }

    public Button PositiveButton { get; }
    public Button NeutralButton { get; }
    public Label PositiveButtonText { get; }
    public Label NeutralButtonText { get; }
    public Label TitleText { get; }
    public Label MessageText { get; }
    public Image Mascot { get; }
    public Animator Animator { get; }
    public string OutStateAnimationName { get; }

    /// <summary>The four texts are text ids; an empty one leaves its element out.</summary>
    /// <param name="onClose">Runs once, when the popup has gone; true only after the positive button.</param>
    /// <param name="showImage">Has no effect.</param>
    public DefaultPopupView WithParameters(
        Action<bool>? onClose, string title, string message, string positiveLabel, string neutralLabel = "", bool showImage = false)
    {
        _onClose = onClose;
        Mascot.OverrideSprite = null;
        _texts = (Translate(title), Translate(message), Translate(positiveLabel), Translate(neutralLabel));
        foreach (var element in (Component[])[TitleText, MessageText, PositiveButton, NeutralButton])
            element.Object.SetActive(false);
        return this;

        static string Translate(string id) => id.Length == 0 ? "" : TranslatorProvider.GetTranslator().Translate(id);
    }

    /// <summary>Has the mascot cheer instead of ponder, until the next <see cref="WithParameters"/>.</summary>
    public DefaultPopupView AsGoodNews()
    {
        Mascot.OverrideSprite = Kit.Art("Art/Mascot/cheer");
        return this;
    }

    public void SetTitle(string text) => Show(TitleText, TitleText, text);

    public void SetMessage(string text) => Show(MessageText, MessageText, text);

    public void SetPositiveButtonLabel(string text) => Show(PositiveButton, PositiveButtonText, text);

    public void SetNeutralButtonLabel(string text) => Show(NeutralButton, NeutralButtonText, text);

    /// <summary>Closes with this answer, unless a close has been asked already; while the popup pops in, once it has.</summary>
    public void Close(bool accept)
    {
        if (_accept is not null)
            return;

        _accept = accept;
        CloseIfAsked();
    }

    /// <summary>Its entrance has played.</summary>
    internal void OnPoppedIn()
    {
        _hasPoppedIn = true;
        CloseIfAsked();
    }

    protected override void DidLoad()
    {
        (_accept, _closeStrategy, _hasPoppedIn) = (null, null, false);
        _presenter.SendParameters(_texts.Title, _texts.Message, _texts.PositiveLabel, _texts.NeutralLabel);

        // A button on its own, such as the OK of a notice, is the one Enter presses.
        NeutralButton.IsDefault = !PositiveButton.Object.ActiveSelf;
        Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(Dismiss);
    }

    protected override void DidAppear()
    {
        RegisterLifeCycleSubscriptions(
            PositiveButton.OnClickAsObservable().Subscribe(_ => _presenter.OnPositivePress()),
            NeutralButton.OnClickAsObservable().Subscribe(_ => _presenter.OnNeutralPress()));

        _closeStrategy ??= new CloseWhenOutAnimationEndsBehaviour()
            .WithAnimator(Animator)
            .WithAnimationFinishedAction(Dismiss)
            .WithTriggerHash(CloseTriggerHash)
            .WithStateHash(Animator.Hash("Base Layer." + OutStateAnimationName));
        CloseIfAsked();
    }

    protected override void DidUnload() => _onClose?.Invoke(_accept == true);

    private static void Show(Component element, Label label, string text)
    {
        if (text.Length == 0)
            return;

        element.Object.SetActive(true);
        label.Text = text;
    }

    private void CloseIfAsked()
    {
        if (_accept is not null && _hasPoppedIn)
            _closeStrategy?.Close();
    }

    private void Dismiss() => DismissOverlay(this.GetOverlayTransition());

    public sealed record Widgets(
        Button PositiveButton,
        Button NeutralButton,
        Label PositiveButtonText,
        Label NeutralButtonText,
        Label TitleText,
        Label MessageText,
        Image Mascot,
        Animator Animator,
        string OutStateAnimationName);
}
