/*
 * Builds the game-mode popup as a tree of widgets and connects them to a GameModesPopupView. The
 * race row also carries the GameModeOptionView that ties it to its game mode, while the solo and
 * close buttons are handed to the view directly. Once the opening animation has shown the dialog,
 * it calls the view, which only then starts to listen for clicks.
 */
using Zandrel.Cartridges;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;

internal static class GameModesPopupTemplate
{
    public static GameModesPopupView Create()
    {
        var race = Mode("dice", "TID_mode_zideder", "TID_mode_zideder_description", Palette.Main);
        // Built inactive, and the view hides it again each time it appears.
        var instant = Mode("clock", "TID_mode_instant", "TID_mode_instant_description", Palette.Go).Inactive();
        var solo = Mode("person", "TID_mode_single_player", "TID_mode_single_player_description", Palette.Sky);
        var close = CloseButton();
        var dialog = Dialog(Text("TID_choose_game_mode", TextStyle.Title), race, instant, solo, close);

        var popup = Group(dialog);
        // Declared before it is built because the animation callback below needs the view, while
        // the view's initializer needs the animator. The callback reads the variable when the
        // dialog has been shown, by which time it is set.
        GameModesPopupView? view = null;
        view = new GameModesPopupView
        {
            Options = [race.With(new GameModeOptionView { GameMode = GameMode.ZIDEDER, Container = race.Object, Button = race })],
            InstantMatchContainer = instant.Object,
            SinglePlayerButton = solo,
            CloseButton = close,
            Animator = popup.With(PopupAnimation.For(dialog, GameModesPopupView.OutState, onShown: () => view?.AnimationInFinished())),
        };
        return popup.With(view);
    }

    private static SlabButton Mode(string icon, string titleId, string descriptionId, Swatch swatch)
    {
        var texts = VStack(
            Text(titleId, TextStyle.Heading.Left.OneLine.OfSize(62).In(swatch.Text)), Text(descriptionId, TextStyle.Caption.Left.In(swatch.Text)));
        return TileButton(HStack(Icon(icon, 140, swatch.Text), texts.Spaced(4).Grow()).Spaced(36).Padded(44, 0), swatch, CardRadius)
            .Named(titleId).Height(248);
    }
}
