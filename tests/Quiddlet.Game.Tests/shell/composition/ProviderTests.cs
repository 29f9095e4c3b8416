/*
 * Checks how the service locator keys its instances and that its registrations end with the host.
 */
using Zandrel.Core.Providers;

namespace Quiddlet.Game.Tests.Shell;

public sealed class ProviderTests
{
    [Fact]
    public void The_key_is_the_id_or_else_the_written_type()
    {
        var locator = new ProviderInstance();
        var byClass = locator.GetOrInstanciate(() => new List<int>());

        Assert.Same(byClass, locator.GetOrInstanciate(() => new List<int>()));
        // The key is the type argument as written, so asking for the interface does not find the
        // list stored under its class.
        Assert.NotSame(byClass, locator.GetOrInstanciate<IList<int>>(() => new List<int>()));
        Assert.NotSame(byClass, locator.GetOrInstanciate(() => new List<int>(), "id"));
        // An id ignores the type: the list is found, then fails the cast.
        Assert.Throws<InvalidCastException>(() => locator.Get<string>("id"));
    }

    [Fact]
    public void Nothing_outlives_a_run()
    {
        using (new HeadlessHost()) Provider.Set("first run");
        using (new HeadlessHost()) Assert.Null(Provider.Get<string>());
    }
}
