using Zandrel.Core.Settings;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests.Backend;

public sealed class GatewayFailureTests : IDisposable
{
    private readonly TestGame _game = TestGame.SignedIn();

    public void Dispose() => _game.Dispose();

    private static void AskTheTime() => ServiceProvider.TimeService().GetUtcNow().CatchIgnore().Subscribe();

    [Theory]
    [InlineData(500, "TID_server_problem")]
    [InlineData(0, "TID_connection_problem")]
    public void Failures_open_one_popup_that_reloads_the_game(int status, string message)
    {
        _game.Requests.Reply("/utcTime", "qdx-required-version", status, times: 2);
        AskTheTime();
        AskTheTime();

        _game.AnswerPopup(message).Until<LoadingView>().Until<QuiddletTabBar>();
    }

    [Fact]
    public void An_outdated_game_is_sent_to_the_store()
    {
        _game.Requests.Reply("/utcTime", """{"QDX-Required-Version":"2.0"}""", 426, times: 1);
        AskTheTime();

        _game.AnswerPopup("TID_notification_forced_update_qdx").Run(1);

        Assert.Equal(MarketSettings.AppUrl, Assert.Single(_game.Host.Device.OpenedUrls).AbsoluteUri);
        Assert.True(_game.Shows<QuiddletTabBar>());
    }
}
