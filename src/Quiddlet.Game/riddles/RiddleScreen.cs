/*
 * Builds the header bar with a title and a back button, which is returned unwired for the caller
 * to subscribe to.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Shared;

/// <summary>What the factory's and the single-player screens have in common.</summary>
internal static class RiddleScreen
{
    public const float HeaderHeight = 204;

    public static SceneObject Header(string titleId, out Button back)
    {
        back = IconButton("back", Palette.Panel, 108).Named("Back").Pin(Anchor.Left, Gutter);
        // The equal insets keep the title centred and clear of the button on the left.
        return Group("Header", Text(titleId, TextStyle.Title.Light.OneLine).Inset(left: 180, right: 180), back).DockTop(HeaderHeight);
    }
}
