using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;
using Zandrel.Presentation.Utils;

namespace Zandrel.Presentation.Popups.Shared;

/// <summary>What the popups for a won match have in common.</summary>
public sealed record WinnerWidgets(AvatarView Avatar, Button CloseButton, CoinsHudView Coins)
{
    /// <summary>Fills a label with "x" and what a product is worth.</summary>
    public static IDisposable ShowPrize(Label label, Product product) => ServiceProvider.WalletService().GetProductValue(product)
        .CatchIgnore(Log.Exception)
        .Subscribe(prize => label.Text = FormattableString.Invariant($"x{prize.Amount}"));

    public void ShowPlayer() => ServiceProvider.UserProfileService().Get().Do(user =>
    {
        Avatar.Initialize();
        Avatar.GetAvatarFrom(user.PictureUrl, user.Id);
    });

    /// <summary>Counts up the coins of the last transaction, if there was one.</summary>
    public IDisposable ShowCoins() => ServiceProvider.WalletService() is var wallets && wallets.LastTransaction() is { } transaction
        ? wallets.GetWallet().CatchIgnore(Log.Exception).Subscribe(wallet => Coins.AnimateTransaction(wallet, transaction, onFinish: null))
        : Disposable.Empty;
}
