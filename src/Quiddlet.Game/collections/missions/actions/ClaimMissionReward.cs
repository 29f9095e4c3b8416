using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Missions.Exception;
using Zandrel.Core.Progressions;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Services;

namespace Zandrel.Core.Missions.Domain;

public interface IClaimMissionReward
{
    /// <summary>Yields the mission that takes the claimed one's place.</summary>
    /// <exception cref="MissionValidationException">At the call, when the mission isn't complete.</exception>
    IObservable<Mission> Execute(Mission missionToClaim);
}

public sealed class ClaimMissionReward(
    IMissionsApi api, IQdxWalletService walletService, IProgressionService progression, IMissionsRepository repository, NotifyEvent notifyEvent)
    : IClaimMissionReward
{
    public IObservable<Mission> Execute(Mission missionToClaim)
    {
        if (!missionToClaim.IsComplete())
            throw new MissionValidationException();

        return api.Claim(missionToClaim.UserMissionProgressId).Do(replacement =>
        {
            notifyEvent.Execute(missionToClaim.Report(GameplayEventsProvider.MissionClaim));
            missionToClaim.Rewards.ForEach(AddReward);
            repository.Replace(missionToClaim, replacement);
        });
    }

    // The backend has paid already, so only what is in memory changes. Trinkets are paid as experience.
    private void AddReward(Capital reward)
    {
        if (reward.Currency == Currency.TRINKETS)
            progression.AddExperience((int)reward.Amount);
        else
            walletService.GetWallet().CatchIgnore().Subscribe(wallet => wallet.Deposit(reward));
    }
}
