using Quiddlet.Server.Accounts;

namespace Quiddlet.Server.Guards;

/// <summary>
/// Judges the routes marked with <see cref="BoundPerPlayer{TBuilder}"/> against a bound of their player's own, before the body
/// is read, so that a refusal costs no more than the request's headers, however large its body. A request counts once it has
/// gone through; one refused as faulty adds to nothing.
/// </summary>
/// <remarks>
/// A player's requests to these routes are answered one at a time, in the order that they came, so that however many
/// connections one player floods them from, they keep at most one core busy: a game sends two at once at the most, each
/// answered in a few milliseconds. A refusal is answered only after <see cref="RefusalPause"/>, without holding a thread. A game that keeps to
/// <c>Retry-After</c> never meets the bound at all; one player sending again as soon as each refusal comes, from however many
/// connections, would otherwise be refused as fast as the server can answer, which costs the others more than the reads it
/// stopped.
/// </remarks>
internal sealed class PlayerBounds(RequestDelegate next, Throttle throttle)
{
    public static readonly TimeSpan RefusalPause = TimeSpan.FromSeconds(1);

    /// <summary>The players with such a request under way, each with its turn and how many wait for it. Touched under its own lock.</summary>
    private readonly Dictionary<string, (SemaphoreSlim Turn, int Requests)> _underWay = [];

    public async Task InvokeAsync(HttpContext context)
    {
        if (context.GetEndpoint()?.Metadata.GetMetadata<PerPlayer>() is not { } route || context.Features.Get<Caller>() is not { } caller)
        {
            await next(context);
            return;
        }

        var place = throttle.Own(route.Bound, caller.UserId);
        if (throttle.TryHold(place) is not { } held)
        {
            try
            {
                await Task.Delay(RefusalPause, context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                // Nobody is left to refuse.
                return;
            }

            throw throttle.TooMany(route.Bound);
        }

        using (held)
        {
            var turn = TurnOf(caller.UserId);
            try
            {
                if (!await Wait(turn, context.RequestAborted))
                    return;

                try
                {
                    await next(context);
                }
                finally
                {
                    turn.Release();
                }
            }
            finally
            {
                Leave(caller.UserId);
            }

            if (context.Response.StatusCode < StatusCodes.Status400BadRequest)
                held.Count();
        }
    }

    /// <returns>Whether the turn came before the request was dropped; nobody is left to answer otherwise.</returns>
    private static async Task<bool> Wait(SemaphoreSlim turn, CancellationToken dropped)
    {
        try
        {
            await turn.WaitAsync(dropped);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private SemaphoreSlim TurnOf(string player)
    {
        lock (_underWay)
        {
            var (turn, requests) = _underWay.TryGetValue(player, out var underWay) ? underWay : (new SemaphoreSlim(1, 1), 0);
            _underWay[player] = (turn, requests + 1);
            return turn;
        }
    }

    // A player with nothing under way is forgotten, so that what is kept is as many as the requests under way.
    private void Leave(string player)
    {
        lock (_underWay)
        {
            var (turn, requests) = _underWay[player];
            if (requests == 1)
            {
                _underWay.Remove(player);
                turn.Dispose();
            }
            else
            {
                _underWay[player] = (turn, requests - 1);
            }
        }
    }

    private sealed record PerPlayer(Bound Bound);

    /// <summary>Marks a route whose requests its player may send only so often: its path names the player.</summary>
    public static TBuilder BoundPerPlayer<TBuilder>(TBuilder route, Bound bound) where TBuilder : IEndpointConventionBuilder =>
        route.WithMetadata(new PerPlayer(bound));
}
