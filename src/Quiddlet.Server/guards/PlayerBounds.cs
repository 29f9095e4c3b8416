using Quiddlet.Server.Accounts;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Guards;

/// <summary>
/// Paces the routes marked with <see cref="BoundPerPlayer{TBuilder}"/> by a <see cref="Rate"/> of their player's own, judged
/// before the body is read, so that a refusal costs no more than the request's headers, however large its body. A request
/// counts as it comes; one refused as faulty, or dropped before it was answered, is given back.
/// </summary>
/// <remarks>
/// A player's requests to these routes are answered one at a time, in the order that they came, so that however many
/// connections one player floods them from, they keep at most one core busy: a game sends two at once at the most, each
/// answered in a few milliseconds. A refusal is answered only after <see cref="RefusalPause"/>, without holding a thread. A game that keeps to
/// <c>Retry-After</c> never meets the bound at all; one player sending again as soon as each refusal comes, from however many
/// connections, would otherwise be refused as fast as the server can answer, which costs the others more than the reads it
/// stopped.
/// </remarks>
internal sealed class PlayerBounds(RequestDelegate next, TimeProvider clock, ServerSettings settings)
{
    public static readonly TimeSpan RefusalPause = TimeSpan.FromSeconds(1);

    /// <summary>The players with such a request under way, each with its turn and how many wait for it. Touched under its own lock.</summary>
    private readonly Dictionary<string, (SemaphoreSlim Turn, int Requests)> _underWay = [];

    /// <summary>The pace of each rate that a route is marked with, made at its first use. Touched under its own lock.</summary>
    private readonly Dictionary<Rate, Pace> _paces = [];

    public async Task InvokeAsync(HttpContext context)
    {
        if (context.GetEndpoint()?.Metadata.GetMetadata<PerPlayer>() is not { } route || context.Features.Get<Caller>() is not { } caller)
        {
            await next(context);
            return;
        }

        var pace = PaceOf(route.Rate);
        if (!pace.TryTake(caller.UserId))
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

            // Said from when the refusal is sent, after its pause.
            throw ApiException.TooMany("Too many attempts. Try again later.", pace.Until(caller.UserId));
        }

        var answered = false;
        try
        {
            var turn = TurnOf(caller.UserId);
            try
            {
                if (!await Wait(turn, context.RequestAborted))
                    return;

                try
                {
                    await next(context);
                    answered = context.Response.StatusCode < StatusCodes.Status400BadRequest;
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
        }
        finally
        {
            if (!answered)
                pace.GiveBack(caller.UserId);
        }
    }

    private Pace PaceOf(Rate rate)
    {
        lock (_paces)
        {
            if (!_paces.TryGetValue(rate, out var pace))
                _paces[rate] = pace = new Pace(clock, rate, settings);
            return pace;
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

    private sealed record PerPlayer(Rate Rate);

    /// <summary>Marks a route whose requests its player may send only so often: its path names the player.</summary>
    public static TBuilder BoundPerPlayer<TBuilder>(TBuilder route, Rate rate) where TBuilder : IEndpointConventionBuilder =>
        route.WithMetadata(new PerPlayer(rate));
}
