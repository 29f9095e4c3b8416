/*
 * Brings the game back to its dashboard by input alone, so that random play can be checked for
 * dead ends. WalkHome repeats short steps until IsHome holds: it relaunches after a quit, signs in
 * if the login screen shows, otherwise clicks a button that leads out, and falls back on a random
 * act. SignInStep and ClickFirstOf return whether they clicked something, which decides if that
 * fallback is needed.
 */
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Login;

namespace Quiddlet.Game.Tests.RandomPlay;

internal sealed partial class Monkey
{
    private const int MostStepsHome = 120;

    /// <summary>The buttons that lead out of something, the most wanted first.</summary>
    private static readonly string[] WaysOut =
        ["CloseAd", "Close", "Reject", "NotNow", "CancelProfile", "Continue", "Exit", "Back", "Confirm", "PlayTab"];

    /// <summary>Gets to an uncovered, working dashboard by clicks and keys alone, or fails.</summary>
    private void WalkHome()
    {
        Write("walk home");
        for (var step = 0; step < MostStepsHome; step++)
        {
            Pass(0.7);
            // A quit comes first because a closed game has no screens to look at. One time in five
            // the exits are passed over for a random act, which breaks loops where the same button
            // keeps leading back.
            if (_game.Host.IsQuitRequested)
                Relaunch();
            else if (IsHome())
                return;
            else if (!SignInStep() && (Chance(0.2) || !ClickFirstOf(WaysOut)))
                Pick<Action>([() => Press(Key.Escape), () => Click(times: 1), PlayOn])();
        }

        Assert.Fail($"There is no way home. On screen: {string.Join(" | ", _game.Texts)}");
    }

    /// <summary>
    /// The dashboard may be showing beneath something else, so its new game button must be
    /// reachable too.
    /// </summary>
    private bool IsHome() =>
        _game.Shows<HomeDashboardView>() && ReachableWidgets().Exists(widget => widget.Object.Name == "TID_new_game") && !_game.Shows<CartridgeView>();

    private bool SignInStep()
    {
        if (!_game.Shows<LoginView>())
            return false;

        if (ReachableWidgets().OfType<TextField>().FirstOrDefault(field => field.Object.Name is "Email" or "Password") is not { } input)
            return ClickFirstOf(["TID_login_with_email", "CancelProfile", "Confirm"]);

        Write($"fill {input.Object.Name}");
        _game.ClickAt(input.Object.WorldBounds.Center).Press(Key.A, KeyModifiers.Shortcut);
        // Everything was selected just before, so this replaces old text instead of adding to it.
        _game.Host.Input.EnterText(input.Object.Name == "Email" ? _game.Email : TestGame.Password);
        _game.Step();
        return ClickFirstOf(["Accept"]);
    }

    private bool ClickFirstOf(string[] names)
    {
        var widgets = ReachableWidgets();
        // Goes through the names in their order, so an earlier name wins wherever its widget
        // stands on screen.
        if (names.SelectMany(name => widgets.Where(each => each.Object.Name == name)).FirstOrDefault() is not { } widget)
            return false;

        Write($"click {NameOf(widget)}");
        _game.ClickAt(widget.Object.WorldBounds.Center);
        return true;
    }
}
