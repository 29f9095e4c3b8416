/*
 * Draws one match row in one of four states: to play, on its way, waiting or ended. Each SetAs
 * method picks a text and the one part to leave active, and Show applies them together with the
 * opponent and the score. Initialize has to come first, as it fetches the translator that Show
 * needs.
 */
using Zandrel.Core.TurnBased.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Screens.HomeDashboardView.Presentation;
using Zandrel.Translation;

namespace Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;

/// <summary>One match on the dashboard. A template may leave out any of its parts.</summary>
public sealed class MatchListItem : Component
{
    public const string ClaimTid = "TID_claim";
    public const string OnItsWayTid = "TID_last_turn_on_its_way";

    private Translator? _translator;

    public Label? Description { get; init; }
    public Button? PlayButton { get; init; }
    public LocalizedText? PlayCaption { get; init; }
    public Button? RematchButton { get; init; }
    public Label? Result { get; init; }
    public MatchListItemOpponentView? Opponent { get; init; }
    public SceneObject? WaitingIcon { get; init; }

    public void Initialize() => _translator = TranslatorProvider.GetTranslator();

    public void SetAsMyTurn(ITurnBasedMatch match) => SetAsMyTurn(new DashboardMatchDataView(match));

    public void SetAsMyTurn(DashboardMatchDataView model)
    {
        // A claim uses the same play button, only with another caption.
        if (model.HasPendingClaim)
            PlayCaption?.Show(ClaimTid);
        Show(model, "TID_its_your_turn", PlayButton?.Object);
    }

    /// <summary>The player's last turn of it is still on record, not yet on the server: it can't be played until it is.</summary>
    public void SetAsOnItsWay(DashboardMatchDataView model) => Show(model, OnItsWayTid, WaitingIcon);

    public void SetAsWaiting(DashboardMatchDataView model) => Show(model, "TID_awaiting_opponent", WaitingIcon);

    /// <summary>
    /// Without a known opponent there is nobody to play again, so null is passed and Show switches
    /// off all three parts.
    /// </summary>
    public void SetAsEnded(DashboardMatchDataView model) =>
        Show(model, model.You.Won ? "TID_you_won" : "TID_you_lost", model.Opponent.HasValue ? RematchButton?.Object : null);

    /// <summary>
    /// Without a button the stream completes at once and yields nothing, so callers can subscribe
    /// whatever the template holds.
    /// </summary>
    public IObservable<Unit> OnPlayClicked() => PlayButton?.OnClickAsObservable() ?? Observable.Empty<Unit>();

    public IObservable<Unit> OnRematch() => RematchButton?.OnClickAsObservable() ?? Observable.Empty<Unit>();

    private void Show(DashboardMatchDataView model, string descriptionTid, SceneObject? action)
    {
        Opponent?.Initialize(model.Opponent);
        // The exception depends on the template: without a Description, the conditional assignment
        // never evaluates its right side.
        Description?.Text = _translator?.Translate(descriptionTid) ?? throw new InvalidOperationException("The row was not initialised");
        // An opponent who is missing counts as zero, so a player with 12 points sees "12-0".
        Result?.Text = FormattableString.Invariant($"{model.You.Score}-{model.Opponent.Select(opponent => opponent.Score).OrElse(0)}");

        foreach (var part in (SceneObject?[])[PlayButton?.Object, RematchButton?.Object, WaitingIcon])
            part?.SetActive(part == action);
    }
}
