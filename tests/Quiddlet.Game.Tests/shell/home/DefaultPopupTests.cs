/*
 * Checks how the default popup answers its caller through buttons, Escape and direct closes, and
 * how error popups stack over a spinner. Each test starts from a signed-in game on the Collections
 * tab and opens popups as overlays on the main navigator. The close callbacks write to _answers,
 * so its length shows how often a popup answered and its order shows what was answered.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Theme;
using Zandrel.Web.Client;

namespace Quiddlet.Game.Tests.Shell;

public sealed class DefaultPopupTests : IDisposable
{
    private readonly TestGame _game = TestGame.SignedIn();
    private readonly List<bool> _answers = [];

    public DefaultPopupTests() => _game.Click("CollectionsTab").Run(0.5);

    private static Navigator MainNavigator => EngineGlobalObjectsProvider.GetMainNavigator();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_way_out_answers_once_and_the_first_choice_stands()
    {
        var popup = Ask(_answers.Add);
        _game.Snapshot("default-popup").Click("Confirm");
        // This click reaches the popup while it is already closing after Confirm. It must add
        // nothing, or the list below would hold four answers.
        popup.NeutralButton.Click();
        _game.UntilGone<DefaultPopupView>().Run(0.3);

        Ask(_answers.Add);
        _game.Click("Cancel").UntilGone<DefaultPopupView>().Run(0.3);
        Ask(_answers.Add);
        // Until waits for the popup to be ready, because a key pressed during the pop-in is
        // dropped.
        _game.Until<DefaultPopupView>().Press(Key.Escape).Run(0.3);

        Assert.Equal([true, false, false], _answers);
    }

    /// <summary>While it pops in it takes no key, Escape no more than Enter: the press may have been meant for what was there before.</summary>
    [Fact]
    public void A_popup_takes_no_key_until_it_has_popped_in()
    {
        Ask(_answers.Add);
        // One step leaves the popup still popping in, so all three presses must be lost, not kept
        // for later.
        _game.Step().Press(Key.Escape).Press(Key.Enter).Press(Key.Escape);

        Assert.Empty(_answers);
        _game.Until<DefaultPopupView>().Press(Key.Escape).UntilGone<DefaultPopupView>();
        Assert.Equal([false], _answers);
    }

    /// <summary>
    /// A close asked before the popup had appeared was kept as its answer and never carried out, and every later close was
    /// ignored: the popup stayed, with dead buttons. It closes once it has appeared, with the answer first asked.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_close_asked_as_the_popup_pops_in_is_carried_out_once_it_has_appeared(int framesAfterOpening)
    {
        var popup = Ask(_answers.Add);
        _game.Step(framesAfterOpening);
        // Makes sure that the close below really falls into the opening, after no frame as well as
        // after one. Otherwise the test would pass without trying the case.
        Assert.True(ShutWhileOpening.IsOpening(popup.Object));

        // The two closes disagree on purpose: the first, false, must be the single answer.
        popup.Close(accept: false);
        popup.Close(accept: true);
        _game.Until(() => _answers.Count > 0, timeout: 2).Run(0.3);

        Assert.Equal([false], _answers);
        Assert.False(_game.Shows<DefaultPopupView>());
        Assert.IsType<QuiddletTabBar>(MainNavigator.CurrentView);
    }

    [Fact]
    public void The_close_action_can_open_the_same_popup_again()
    {
        // The outer callback ignores its own answer and opens the popup again while the first is
        // closing. Cancel therefore leaves no trace, and only Confirm on the second popup reaches
        // _answers.
        Ask(_ => Ask(_answers.Add));

        _game.Click("Cancel").Run(1).Click("Confirm").Run(1);

        Assert.Equal([true], _answers);
        Assert.IsType<QuiddletTabBar>(MainNavigator.CurrentView);
    }

    [Fact]
    public void Closing_a_spinner_leaves_the_error_popup_above_it_and_a_second_error_is_only_reported()
    {
        var spinner = NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(MainNavigator, NavigationType.OVERLAY);
        _game.Snapshot("spinner");

        ServiceProvider.ErrorPopupProvider().OpenGenericInAppErrorPopUp(new InvalidOperationException("first"), "Here");
        // The first error popup is still open, so this one is not shown and its retry action never
        // runs, which keeps _answers empty. It is still published, with "Network" as its
        // placement.
        ServiceProvider.ErrorPopupProvider().OpenErrorPopUp(new NetworkNotReachable(), "TID_error", "", "Retry", () => _answers.Add(true));
        // The spinner lies under the error popup, so closing it must not take away the popup whose
        // Continue button is clicked next.
        spinner.Close();
        _game.Click("Continue").Run(1);

        Assert.Empty(_answers);
        Assert.Equal(["Here", "Network"], _game.Published("in_app").Select(error => error.Parameters?["placement"]));
        Assert.IsType<QuiddletTabBar>(MainNavigator.CurrentView);
    }

    /// <summary>
    /// Destroying the view on unload keeps one popup's state out of the next, as a registered view
    /// would otherwise be reused.
    /// </summary>
    private static DefaultPopupView Ask(Action<bool> onClose) => NavigationService.GetOrCreateInstance<DefaultPopupView>()
        .WithParameters(onClose, "TID_error", "TID_exception_fallback", "TID_accept", "TID_cancel")
        .Navigate(MainNavigator, NavigationType.OVERLAY, destroyOnUnload: true);
}
