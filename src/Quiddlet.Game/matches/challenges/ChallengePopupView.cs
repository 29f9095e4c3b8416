/*
 * Shows a challenge and turns the player's click into one answer. The caller sets the match, the
 * presenter factory and the actions before navigating here; DidAppear then makes the presenter and
 * starts it, and the presenter fills in the texts and avatars through IChallengePopUpView. Accept,
 * reject, close and the back button all end in Answer, which tells the presenter, closes the popup
 * and runs the caller's action.
 */
using Cartridge.Core.Domain.Matches;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;
using Zandrel.TurnBased.EngineDelivery.Avatar.Domain;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;

/// <summary>Offers a match against someone. Only the first answer counts.</summary>
public class ChallengePopupView(ChallengePopupView.Widgets widgets) : EngineView, IChallengePopUpView
{
    private IMatchStatus? _matchStatus;
    private Action? _onAccept;
    /// <summary>
    /// May stay null, as it does for the dashboard's challenges: rejecting then just reports and
    /// closes.
    /// </summary>
    private Action? _onReject;
    private Func<IChallengePopUpView, IChallengePopUpPresenter>? _createPresenter;

    // Null until the popup has appeared, and again once it is answered.
    private IChallengePopUpPresenter? _presenter;

    /// <summary>
    /// Returns the base type, so a caller that needs the subclass must keep its own variable, as
    /// the dashboard does.
    /// </summary>
    public ChallengePopupView WithMatchStatus(IMatchStatus matchStatus)
    {
        _matchStatus = matchStatus;
        return this;
    }

    public ChallengePopupView WithAcceptAction(Action action)
    {
        _onAccept = action;
        return this;
    }

    public ChallengePopupView WithRejectAction(Action action)
    {
        _onReject = action;
        return this;
    }

    public ChallengePopupView WithChallengePopupPresenterProviderAction(Func<IChallengePopUpView, IChallengePopUpPresenter> createPresenter)
    {
        _createPresenter = createPresenter;
        return this;
    }

    // The translator would show markup in a value as it stands, so the bold tags go round the name afterwards.
    public void SetDescription(string descriptionKey, string opponentName)
    {
        // A single character that translated text is not expected to hold, so Replace finds
        // nothing but the name's place. The name is escaped first, so that markup typed into it
        // shows as text.
        const string Slot = "\uFFFC";
        widgets.Description.Text = TranslatorProvider.GetTranslator().TranslateByPosition(descriptionKey, Slot)
            .Replace(Slot, $"<b>{RichText.Escape(opponentName)}</b>");
    }

    public void SetOpponentAvatar(Avatar avatar) => widgets.OpponentAvatar.Sprite = SpriteUtilities.CreateSpriteFrom(avatar.Picture);

    public void SetUserAvatar(Avatar avatar) => widgets.UserAvatar.Sprite = SpriteUtilities.CreateSpriteFrom(avatar.Picture);

    /// <summary>
    /// The back button counts as a rejection. Pressed before the popup has appeared it does
    /// nothing, because there is no presenter yet.
    /// </summary>
    protected override void OnCreated() => Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(Reject);

    protected override void DidAppear()
    {
        if (_createPresenter is null || _matchStatus is null)
            throw new InvalidOperationException("A challenge needs a match and a presenter");

        _presenter = _createPresenter(this);
        _presenter.Start(_matchStatus);
        // OnDestroy is bound to this presenter here and not looked up later, because Answer sets
        // the field to null and the presenter must still be told when the popup goes.
        RegisterLifeCycleSubscriptions(
            Disposable.Create(_presenter.OnDestroy),
            widgets.AcceptButton.OnClickAsObservable().Subscribe(_ => Accept()),
            widgets.RejectButton.OnClickAsObservable().Merge(widgets.CloseButton.OnClickAsObservable()).Subscribe(_ => Reject()));
    }

    private void Accept() => Answer(presenter => presenter.OnAccept(), _onAccept);

    private void Reject() => Answer(presenter => presenter.OnRejects(), _onReject);

    /// <summary>
    /// The field is emptied before anything else runs, so a second click, or a back press while the
    /// popup closes, returns at the check above the work. The caller's action comes last because it
    /// may open another screen, and the overlay should be dismissed by then.
    /// </summary>
    private void Answer(Action<IChallengePopUpPresenter> report, Action? then)
    {
        if (_presenter is not { } presenter)
            return;

        _presenter = null;
        report(presenter);
        DismissOverlay();
        then?.Invoke();
    }

    public sealed record Widgets(
        Button CloseButton, Button AcceptButton, Button RejectButton, Image OpponentAvatar, Image UserAvatar, Label Description);
}

// The navigation service keeps one instance for each type.
public class BotChallengePopupView(ChallengePopupView.Widgets widgets) : ChallengePopupView(widgets);

/// <summary>
/// Its own type, so that a friend challenge does not take over the instance of a bot challenge. It
/// still passes wherever a BotChallengePopupView is asked for.
/// </summary>
public sealed class FriendChallengePopupView(ChallengePopupView.Widgets widgets) : BotChallengePopupView(widgets);
