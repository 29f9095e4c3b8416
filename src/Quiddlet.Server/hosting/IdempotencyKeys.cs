using System.Security.Cryptography;
using System.Text;
using Quiddlet.Server.Accounts;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// Reads the Idempotency-Key of a request to a route that keeps its replies, and hashes what the request asks for. The body
/// is read here because the route's binder consumes it before the route's filters see the request.
/// </summary>
internal sealed class IdempotencyKeys(RequestDelegate next)
{
    public const string Header = "Idempotency-Key";
    public const int MaxKeyLength = 200;

    public async Task InvokeAsync(HttpContext context)
    {
        var request = context.Request;
        if (!request.Headers.TryGetValue(Header, out var values) || context.GetEndpoint() is not { } endpoint || !endpoint.IsIdempotent())
        {
            await next(context);
            return;
        }

        var key = values is [{ } single] ? single : "";
        if (key.Length is 0 or > MaxKeyLength || key.Any(character => character is < ' ' or > '~'))
            throw ApiException.BadRequest($"An {Header} is one value of 1 to {MaxKeyLength} printable ASCII characters.");

        // The routes that keep replies all name their player, so Authentication has put the caller here.
        var caller = context.Features.Get<Caller>() ?? throw new InvalidOperationException("A route that keeps replies must name its player.");

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, context.RequestAborted);
        body.Position = 0;
        request.Body = body;

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{request.Method} {request.Path}{request.QueryString}\n"));
        hash.AppendData(body.GetBuffer(), 0, (int)body.Length);
        context.Features.Set(new IdempotentRequest(caller.UserId, key, hash.GetHashAndReset()));

        await next(context);
    }
}
