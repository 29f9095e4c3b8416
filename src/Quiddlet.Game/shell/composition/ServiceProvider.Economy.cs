/*
 * Assembles what the player owns and earns: wallet, level progress, lives and tutorial state.
 * UserWallet works over a backend API, and QdxWalletService is a further layer on that same
 * wallet. Lives are split between a memory copy and a backend API, which UserLivesService joins.
 * Wallet and progression both receive ChangesOnRecord, so they can take account of changes the
 * backend doesn't know of yet.
 */
using Zandrel.Core.Lives.Domain;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.Progressions;
using Zandrel.Core.Progressions.Infrastructure;
using Zandrel.Core.Providers;
using Zandrel.Core.Tutorial;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Infrastructure;
using Zandrel.Core.Wallet.Services;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.Providers;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.Service;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    /// <summary>
    /// ChangesOnRecord is passed as a method and not called here, so the wallet can read the
    /// pending changes as they stand when it needs them.
    /// </summary>
    public static IWalletApi UserWallet() => Provider.GetOrInstanciate<IWalletApi>(() => new UserWallet(
        new BackendWalletApi(UserProfileService()), GetEventTagger(), new NotifyEventAdapter(EventsProvider.NotifyEvent()), ChangesOnRecord));

    public static QdxWalletService WalletService() =>
        Provider.GetOrInstanciate(() => new QdxWalletService(UserWallet(), EventsProvider.NotifyEvent(), TagActionsProvider.UserProperties()));

    /// <summary>
    /// BackendProgressionApi and Sync hold this same level definitions object, so definitions
    /// filled in through one of them apply to all.
    /// </summary>
    public static ProgressionService ProgressionService() => Provider.GetOrInstanciate(() => new ProgressionService(SettingsProvider.LevelSettings()));

    public static BackendProgressionApi BackendProgressionApi() =>
        Provider.GetOrInstanciate(() => new BackendProgressionApi(UserProfileService(), SettingsProvider.LevelSettings(), ProgressionService(), ChangesOnRecord));

    /// <summary>The logged-in player's kept changes that the backend hasn't taken yet, in their order.</summary>
    public static IReadOnlyList<PendingChange> ChangesOnRecord()
    {
        // With no profile the id falls back to an empty one, and the result is then an empty list.
        // For player "a" and kept changes of a, b and a, the first and third come back.
        var user = UserProfileService().Get().Select(profile => profile.Id).OrElse("");
        return user.Length == 0 ? [] : [.. PendingChanges().Machine.Changes.Select(each => each.Change).Where(change => change.User == user)];
    }

    /// <summary>
    /// One memory copy serves the lives service, the full-lives notification and the user
    /// properties tag, so they agree on the count.
    /// </summary>
    public static MemoryUserLives UserLives() => Provider.GetOrInstanciate(() => new MemoryUserLives());

    public static ILivesApi UserLivesApi() => Provider.GetOrInstanciate<ILivesApi>(() => new BackendUserLivesApi(UserProfileService()));

    public static UserLivesService UserLiveService() =>
        Provider.GetOrInstanciate(() => new UserLivesService(UserLives(), UserLivesApi(), GetEventTagger()));

    public static UserLivesConsumer UserLivesConsumer() =>
        Provider.GetOrInstanciate(() => new UserLivesConsumer(UserLiveService(), Feature(), NoMoreLivesPopupviewProvider.View));

    public static ITutorialProgressService TutorialProgressService() => Provider.GetOrInstanciate<ITutorialProgressService>(() =>
        new TutorialProgressService(PlayerPrefs(), UserProfileService(), TranslatorService()));
}
