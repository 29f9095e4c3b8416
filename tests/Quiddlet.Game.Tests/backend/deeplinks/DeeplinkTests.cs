using Zandrel.Core.Deeplinks;

namespace Quiddlet.Game.Tests.Backend;

public sealed class DeeplinkTests
{
    [Fact]
    public void A_link_splits_into_its_address_and_its_decoded_query()
    {
        var info = new DeeplinkInfo("Quiddlet://Matches/Play?a&b=1+%C3%A9&k=1=2#top");

        Assert.Equal("quiddlet://matches/Play", info.StrippedUri());
        Assert.Equal(new Dictionary<string, string> { ["a"] = "", ["b"] = "1 é", ["k"] = "1" }, info.QueryParams());
    }
}
