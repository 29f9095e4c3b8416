namespace Quiddlet.Server.Hosting;

/// <summary>Marks the routes that change a player's state, and so honour the Idempotency-Key header.</summary>
internal static class IdempotentRoutes
{
    public static TBuilder Idempotent<TBuilder>(this TBuilder builder) where TBuilder : IEndpointConventionBuilder =>
        builder.WithMetadata(KeptReplyFilter.Instance).AddEndpointFilter(KeptReplyFilter.Instance);

    public static bool IsIdempotent(this Endpoint endpoint) => endpoint.Metadata.GetMetadata<KeptReplyFilter>() is not null;

    private sealed class KeptReplyFilter : IEndpointFilter
    {
        public static readonly KeptReplyFilter Instance = new();

        public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
        {
            if (invocation.HttpContext.Features.Get<IdempotentRequest>() is not { } request)
                return next(invocation);

            var replies = invocation.HttpContext.RequestServices.GetRequiredService<KeptReplies>();
            return ValueTask.FromResult<object?>(replies.Apply(request, () => Change(invocation, next)));
        }

        // Inside the writer's transaction nothing may wait: these handlers are all synchronous, and so finish in this call.
        private static object? Change(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
        {
            var change = next(invocation);
            return change.IsCompleted
                ? change.GetAwaiter().GetResult()
                : throw new InvalidOperationException("A route that keeps its replies must be synchronous.");
        }
    }
}
