/*
 * Assembles the second-chance offer of a round, which joins navigation, ads, a repository and a
 * configuration. Its price side is kept separately, in an economy service over the wallet.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Providers;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Core.SecondChance.Infrastructure;
using Zandrel.Core.Settings;
using Zandrel.Core.Wallet.Services;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static ISecondChanceRepository SecondChanceRepository() => Provider.GetOrInstanciate(() => new InMemorySecondChanceRepository());

    /// <summary>
    /// Both switches are read while this record is being built and don't change afterwards. If the
    /// campaign reports no A/B test at that moment, the progressive form stays on here even if the
    /// answer later becomes true, whereas Feature asks the campaign at each call.
    /// </summary>
    public static SecondChanceConfiguration SecondChanceConfiguration() => Provider.GetOrInstanciate(() => new SecondChanceConfiguration(
        SecondChanceEnabled: QdxSettings.GetBoolOrDefault("SecondChance_Enabled"),
        ProgressiveSecondChanceEnabled: !Campaign().IsVivadevuVozuABTest(),
        SecondChancesPerRound: 1));

    public static ISecondChanceProvider SecondChanceProvider() => Provider.GetOrInstanciate(() =>
        new SecondChanceProvider(NavigationService(), AdsService(), SecondChanceRepository(), SecondChanceConfiguration()));

    public static ISecondChanceEconomy QdxSecondChanceEconomy() => Provider.GetOrInstanciate(() => new QdxSecondChanceEconomy(WalletService()));

    /// <summary>
    /// GetMainNavigator is called here and not passed as a method, so the adapter is given
    /// whichever navigator exists at the first request.
    /// </summary>
    public static INavigationService NavigationService() =>
        Provider.GetOrInstanciate(() => new NavigationServiceAdapter(EngineGlobalObjectsProvider.GetMainNavigator()));
}
