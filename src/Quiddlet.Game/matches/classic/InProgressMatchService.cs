namespace Zandrel.Core.TurnBased.Domain;

public sealed class InProgressMatchService(IInProgressMatches inProgressMatches, ITurnBasedApi api)
{
    /// <summary>Gives up the turn that was left in the middle, if there is one. Never fails.</summary>
    public IObservable<Unit> PassTurn() => Observable
        .Defer(() => inProgressMatches.Get().SelectOrElse(id => api.PassTurn(id, inProgressMatches.GetScore()).AsUnit(), Streams.ReturnUnit))
        .DoOnError(error => Log.Error($"The turn left in progress could not be passed: {error}"))
        .SwitchIfError(Streams.ReturnUnit);
}
