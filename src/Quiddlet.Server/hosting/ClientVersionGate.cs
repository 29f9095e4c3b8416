namespace Quiddlet.Server.Hosting;

/// <summary>Turns away games older than the configured minimum, with the words that make them ask for an update.</summary>
internal sealed class ClientVersionGate(RequestDelegate next, ServerSettings settings)
{
    public Task InvokeAsync(HttpContext context)
    {
        // Only the game routes: on a platform route the game would show a plain error and never get as far as the update popup.
        if (settings.MinimumClientVersion is { } minimum
            && context.Request.Path.StartsWithSegments("/game")
            && context.Request.Headers["QDX-Client-Version"] is [{ } claimed, ..]
            && !(Version.TryParse(claimed.Split('-', '+')[0], out var version) && Padded(version) >= Padded(minimum)))
        {
            throw new ApiException(StatusCodes.Status426UpgradeRequired, $"QDX-Required-Version: {minimum}");
        }

        return next(context);
    }

    // Version ranks 1.2 below 1.2.0.
    private static Version Padded(Version version) =>
        new(version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0));
}
