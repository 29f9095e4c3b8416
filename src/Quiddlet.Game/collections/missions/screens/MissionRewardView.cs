/*
 * Shows one reward of a mission, as an icon and an amount.
 */
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

public sealed class MissionRewardView : Component
{
    public required SceneObject CoinsReward { get; init; }

    public required SceneObject TrinketsReward { get; init; }

    public required Label RewardText { get; init; }

    public void Initialize(Mission mission)
    {
        // Coins win when a mission pays both. Without coins there must be a trinkets reward, since
        // GetRewardAmount throws when it finds none.
        var paysCoins = mission.HasCoinsReward();
        CoinsReward.SetActive(paysCoins);
        TrinketsReward.SetActive(!paysCoins);
        RewardText.Text = $"X{mission.GetRewardAmount(paysCoins ? Currency.SOFT_CURRENCY : Currency.TRINKETS)}";
    }
}
