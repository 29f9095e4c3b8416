using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;

namespace Quiddlet.Game.Tests.Gallery;

internal static class TourSteps
{
    public static TestGame AddTo(this TestGame game, Album album, string name, double settleSeconds = 0.6) => album.Add(game, name, settleSeconds);

    /// <summary>Lays a popup over the screen, adds it to the album and takes it away again.</summary>
    public static TestGame AddPopupTo<T>(this TestGame game, Album album, string name, Func<T, T>? prepare = null, double settleSeconds = 0.2)
        where T : EngineView
    {
        var popup = game.OpenDirectly(prepare, NavigationType.OVERLAY);
        album.Add(game, name, settleSeconds);
        popup.DismissOverlay();
        return game.UntilGone<T>();
    }
}
