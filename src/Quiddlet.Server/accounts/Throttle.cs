using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

/// <summary>Counts attempts by key in fixed windows. Unlike the framework's limiters, it follows the injected clock.</summary>
internal sealed class Throttle(TimeProvider clock)
{
    private readonly Dictionary<string, (int Attempts, DateTimeOffset Until)> _windows = [];
    private DateTimeOffset _nextSweep;

    /// <summary>Counts one attempt, and refuses the request if it is one too many.</summary>
    public void Count(string key, int limit, TimeSpan window)
    {
        var now = clock.GetUtcNow();
        lock (_windows)
        {
            Sweep(now);
            var (attempts, until) = _windows.TryGetValue(key, out var open) && open.Until > now ? open : (0, now + window);
            if (attempts >= limit)
                throw new ApiException(StatusCodes.Status429TooManyRequests, "Too many attempts. Try again later.");

            _windows[key] = (attempts + 1, until);
        }
    }

    /// <summary>Takes back one attempt, which turned out to be the owner's own.</summary>
    public void Forgive(string key)
    {
        lock (_windows)
        {
            if (_windows.TryGetValue(key, out var open) && open.Attempts > 0)
                _windows[key] = (open.Attempts - 1, open.Until);
        }
    }

    public void Forget(string key)
    {
        lock (_windows)
            _windows.Remove(key);
    }

    private void Sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;

        _nextSweep = now.AddMinutes(1);
        foreach (var (key, _) in _windows.Where(window => window.Value.Until <= now).ToList())
            _windows.Remove(key);
    }
}
