/*
 * Lays out the help dialog, with one line for each power-up and a button that closes it.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Presentations.HelpPopup.EngineDelivery.Views;

internal static class HelpPopupTemplate
{
    public static HelpPopupView Create()
    {
        var close = CloseButton().OnEscape();
        return Group(Dialog(
                Text("TID_round_help_title", TextStyle.Title),
                Line("skip", "TID_round_help_skip"),
                Line("trash", "TID_round_help_remove"),
                Line("eye", "TID_round_help_reveal"),
                close))
            .With(new HelpPopupView { CloseButton = close });
    }

    /// <summary>
    /// The icons repeat those on the purchase buttons, so a change there belongs here too. The text
    /// takes the width that the tile leaves.
    /// </summary>
    private static StackLayout Line(string icon, string textId) =>
        HStack(Box(Palette.Sky, 36, Icon(icon, 72)).Sized(128), Text(textId, TextStyle.Body.Left).Grow()).Spaced(36);
}
