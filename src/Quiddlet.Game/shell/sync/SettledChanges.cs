using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Web.Utilities;
using Zideder.Core.Domain.Matches;

namespace Zandrel.Core.MainApplication.Services;

/// <summary>
/// Brings the screen in line with the server once a kept change has been settled behind the player's back: in the background
/// after a start, or refused. A turn that the server has taken or refused reloads the matches, so that its match shows as the
/// server has it; the wallet and the XP are read again.
/// </summary>
internal static class SettledChanges
{
    public static void Follow(PendingChanges changes) => changes.Settled += settled =>
    {
        var isTurn = HttpTurnBasedMatches.IsTurnUpload(settled.Change);
        var isRefused = settled.State != ChangeState.Acknowledged;
        if (settled.IsStarting || (settled.WasAwaited && !(isTurn && isRefused)) || settled.Change.User != CurrentUser()) return;

        Log.Info($"A change was settled in the background ({settled.State}): the wallet, the XP{(isTurn ? " and the matches" : "")} are read again");
        var wallet = ServiceProvider.UserWallet();
        wallet.ForgetBalance();
        wallet.Wallet().CatchIgnore(Log.Exception).Subscribe(_ => EngineGlobalObjectsProvider.OnCoinsChanged.Invoke());
        ServiceProvider.BackendProgressionApi().LoadProgression().CatchIgnore(Log.Exception).Subscribe(ServiceProvider.ProgressionService().SetCurrent);
        if (isTurn) ServiceProvider.Matches().LoadMatches().CatchIgnore(Log.Exception).Subscribe();
    };

    private static string CurrentUser() => ServiceProvider.UserProfileService().Get().Select(user => user.Id).OrElse("");
}
