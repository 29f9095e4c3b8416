/*
 * Gathers the shared services from ServiceProvider into one value, which TriviaView and LemmaView
 * fetch while they initialize and hand to their presenters.
 */
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Economy;
using Zideder.Core.Infrastructure;
using Zideder.Core.Infrastructure.Matches;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>What the presenter of either question panel works with.</summary>
public sealed record QuestionServices(
    PowerUpService PowerUps, TurnEconomyTracker Economy, Configs Configs, NotifyEvent NotifyEvent, MatchService Matches)
{
    /// <summary>
    /// The lookups run at the moment of the call, so ServiceProvider has to be ready by then.
    /// </summary>
    public static QuestionServices FromProvider() => new(
        ServiceProvider.PowerUpService(),
        ServiceProvider.TurnEconomyTracker(),
        ServiceProvider.Configs(),
        ServiceProvider.NotifyEvent(),
        ServiceProvider.MatchService());
}
