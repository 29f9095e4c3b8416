using Presentations.Wallet.EngineDelivery.Views;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>Waits until the main HUD shows this balance.</summary>
    public TestGame UntilHud(int coins) => Until(() => All<WalletView>().Any(hud => hud.Coins.Text == $"{coins}"), what: $"{coins} coins on the HUD");
}
