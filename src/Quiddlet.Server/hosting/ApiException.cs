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

    public static ApiException Conflict(string message) => new(StatusCodes.Status409Conflict, message);
}
