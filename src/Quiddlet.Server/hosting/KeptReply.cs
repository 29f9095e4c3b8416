namespace Quiddlet.Server.Hosting;

/// <summary>The reply to a change that carried an Idempotency-Key, as first sent and as sent again to every retry.</summary>
internal sealed record KeptReply(int Status, byte[] Body) : IResult
{
    public Task ExecuteAsync(HttpContext context)
    {
        context.Response.StatusCode = Status;
        if (Body.Length == 0)
            return Task.CompletedTask;

        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = Body.Length;
        return context.Response.Body.WriteAsync(Body).AsTask();
    }
}
