/*
 * Opens the screen of a given match over home, or home alone. Execute looks the match up and
 * settles the choice at once, while the navigation itself waits for a short timer on the main
 * thread. Both routes get their views from NavigationService and show them on the same Navigator.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Cartridges;
using Zandrel.Core.Friends;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.Navigators;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Zandrel.Core.Deeplinks;

/// <summary>Leaves the loading screen for a match, or for home when that match can't be played now.</summary>
public sealed class NavigateToGameplay(Navigator navigator, MemoryUserLives userLives, IFriendsService friendsService, IMatches matches)
{
    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(200);

    public void Execute(string matchId)
    {
        var match = matches.GetAll().Find(match => match.Id == matchId);
        // An unknown id gives null, which fails the pattern, so it leads home just as when it
        // isn't the player's turn, no lives are left or a turn is already on its way.
        if (match is not { IsMyTurn: true } || !userLives.Current.HasLives() || TurnsOnRecord.IsOnItsWay(matchId))
        {
            MainThread.Timer(Delay).Subscribe(_ => ShowHome(NavigationType.REPLACE_AS_ROOT));
            return;
        }

        friendsService.SetOpponentType(match.OpponentId);
        MainThread.Timer(Delay).Subscribe(_ =>
        {
            // Home goes in first, so that it lies beneath the match and not over it.
            ShowHome(NavigationType.PUSH);
            NavigationService.GetOrCreateInstance<CartridgeView>()
                .WithMatchStatus(Maybe.Some(match.Match))
                .WithGameMode(GameMode.ZIDEDER)
                .Navigate(navigator, NavigationType.PUSH, destroyOnUnload: true);
        });
    }

    private void ShowHome(NavigationType type) => NavigationService.GetOrCreateInstance<QuiddletTabBar>().Navigate(navigator, type, destroyOnUnload: true);
}
