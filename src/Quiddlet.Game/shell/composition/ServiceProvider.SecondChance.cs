using Zandrel.Core.Providers;
using Zandrel.Core.SecondChance.Infrastructure;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static ISecondChanceRepository SecondChanceRepository() => Provider.GetOrInstanciate(() => new InMemorySecondChanceRepository());
}
