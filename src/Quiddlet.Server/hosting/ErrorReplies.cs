/*
 * Wraps the rest of the pipeline and turns its failures into JSON replies. An exception is mapped
 * to an ApiException by Explain, and an error status that was set without a body gets its standard
 * phrase; both are then written by the same lines. A response that has already started is left as
 * it is.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;

namespace Quiddlet.Server.Hosting;

/// <summary>Gives every failure the same body: a code and a sentence.</summary>
internal sealed class ErrorReplies(RequestDelegate next, ILogger<ErrorReplies> log)
{
    public async Task InvokeAsync(HttpContext context)
    {
        ApiException? refusal = null;
        try
        {
            await next(context);
            // For example, a path that no route matches leaves a bare 404, which is sent as code
            // "404" and "Not Found."
            if (context.Response is { StatusCode: >= 400 and var status, HasStarted: false })
                refusal = new ApiException(status, ReasonPhrases.GetReasonPhrase(status) + ".");
        }
        catch (Exception error) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            // Reached only while a reply can still be sent; otherwise the filter lets the
            // exception pass on to the server.
            refusal = Explain(error, context);
        }

        if (refusal is null)
            return;

        context.Response.StatusCode = refusal.Status;
        if (refusal.RetryAfterSeconds is { } seconds)
            context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        await context.Response.WriteAsJsonAsync(new ErrorReply(refusal.Code.ToString(CultureInfo.InvariantCulture), refusal.Message));
    }

    private ApiException Explain(Exception error, HttpContext context)
    {
        // The order matters: the two narrower cases of BadHttpRequestException must come before
        // the general one, which keeps the exception's own status, such as 413 for a body over the
        // limit.
        switch (error)
        {
            case ApiException refusal:
                return refusal;
            case BadHttpRequestException { InnerException: JsonException json }:
                return ApiException.BadRequest($"The body is not the expected JSON: something is missing or mistyped at {json.Path}.");
            case BadHttpRequestException { StatusCode: StatusCodes.Status400BadRequest }:
                return ApiException.BadRequest("The request needs a JSON object as its body.");
            case BadHttpRequestException bad:
                return new ApiException(bad.StatusCode, bad.Message);
            default:
                // The route's pattern, not the path, which may hold a secret.
                log.LogError(error, "{Route} failed", context.GetEndpoint()?.DisplayName);
                // The exception's own message goes to the log alone, not to the client.
                return new ApiException(StatusCodes.Status500InternalServerError, "Something went wrong on the server.");
        }
    }

    private sealed record ErrorReply(string Code, string Error);
}
