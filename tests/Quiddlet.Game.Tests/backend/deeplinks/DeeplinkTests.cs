/*
 * Tests how DeeplinkInfo takes a link apart, and what a running game does with a link given at its
 * start. The game tests look at both the view shown and the events published, because a known link
 * that opens nothing and an unknown one both end at home.
 */
using Zandrel.Core.Deeplinks;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests.Backend;

public sealed class DeeplinkTests
{
    [Fact]
    public void A_link_splits_into_its_address_and_its_decoded_query()
    {
        var info = new DeeplinkInfo("Quiddlet://Matches/Play?a&b=1+%C3%A9&k=1=2#top");

        // Scheme and host become lower case while the path keeps its case; query and fragment are
        // dropped.
        Assert.Equal("quiddlet://matches/Play", info.StrippedUri());
        // A key without a value gives "", a plus sign gives a space, and the value of k ends at
        // its second equals sign.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "", ["b"] = "1 é", ["k"] = "1" }, info.QueryParams());
    }

    /// <summary>
    /// The number counts the nti_open events: known addresses report one even if the match id is
    /// unknown, missing or given twice.
    /// </summary>
    [Theory]
    [InlineData("quiddlet://matches/pending?x=1", 1)]
    [InlineData("quiddlet://matches/play?matchId=unknown", 1)]
    [InlineData("quiddlet://matches/play", 1)]
    [InlineData("quiddlet://matches/play?matchId=1&matchId=2", 1)]
    [InlineData("quiddlet://elsewhere", 0)]
    [InlineData("quiddlet://[broken", 0)]
    [InlineData("no link at all", 0)]
    public void A_link_that_opens_nothing_goes_home(string link, int reported)
    {
        using var game = TestGame.SignedIn(new() { Link = link });

        // The extra second gives the link time to act; without it, the missing view would prove
        // little.
        Assert.False(game.Run(1).Shows<CartridgeView>());
        Assert.Equal(reported, game.Published("nti_open").Count);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_match_link_opens_the_match_if_a_life_is_left(bool hasLife, bool isLoggedIn)
    {
        // The match started below costs a life, so a maximum of 2 leaves one and a maximum of 1
        // leaves none.
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["MaxLives"] = hasLife ? "2" : "1" } });
        game.StartMatch().Relaunch().SignIn();
        var matchId = ServiceProvider.MatchesRepository().GetAll().First(match => match.IsMyTurn).Id;
        if (!isLoggedIn) game.LogOut();

        game.Relaunch(link: $"quiddlet://matches/play?matchId={matchId}");
        // After a logout the link has to wait for the sign-in and still take effect.
        if (!isLoggedIn) game.EnterEmail(game.Email).EnterPassword(TestGame.Password);
        (hasLife ? game.UntilWheel() : game.Until<QuiddletTabBar>()).Run(1);

        Assert.False(game.Shows<SpinnerLoadingView>());
        Assert.Equal(hasLife, game.Shows<CartridgeView>());
        // The event is published once even if no life is left and the match stays closed.
        Assert.Single(game.Published("push_play_match"));
    }
}
