namespace Quiddlet.Server.Hosting;

/// <summary>A request is refused. Thrown inside a transaction, it also undoes it.</summary>
internal sealed class ApiException(int status, string message, int? code = null) : Exception(message)
{
    public int Status { get; } = status;

    /// <summary>The "code" of the reply; the status unless the game looks for another.</summary>
    public int Code { get; } = code ?? status;

    /// <summary>Sent as <c>Retry-After</c>: the refusal is of a moment, and this is when to ask again.</summary>
    public int? RetryAfterSeconds { get; init; }

    public static ApiException BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);

    public static ApiException Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);

    public static ApiException Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);

    public static ApiException NotFound(string message) => new(StatusCodes.Status404NotFound, message);

    /// <param name="until">When the window that refused it ends, so that the same request could go through.</param>
    public static ApiException TooMany(string message, TimeSpan until) => new(StatusCodes.Status429TooManyRequests, message)
    {
        RetryAfterSeconds = (int)Math.Clamp(Math.Ceiling(until.TotalSeconds), 1, int.MaxValue),
    };

    public static ApiException Conflict(string message) => new(StatusCodes.Status409Conflict, message);
}
