/*
 * Builds the whole web application from the options, ready for the caller to start. Build refuses
 * what it can't serve, reads the settings, sets up Kestrel and the host, registers the services,
 * and then lays the middleware in the order that each request passes through it. That order
 * carries meaning: errors are caught outermost, the path is tidied before routing matches it, and
 * authentication comes before the steps that need to know the caller or the endpoint. The routes
 * come last, each feature mapping its own under the groups that it is handed.
 */
using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.HttpOverrides;
using Quiddlet.Server.Accounts;
using Quiddlet.Server.Economy;
using Quiddlet.Server.Friends;
using Quiddlet.Server.Game;
using Quiddlet.Server.Guards;
using Quiddlet.Server.Legal;
using Quiddlet.Server.Missions;
using Quiddlet.Server.Riddles;
using Quiddlet.Server.Shop;
using Quiddlet.Server.Storage;
using Quiddlet.Server.Zideder;

namespace Quiddlet.Server.Hosting;

/// <summary>Puts the services, the request pipeline and every feature's routes together.</summary>
internal static class Composition
{
    /// <summary>
    /// 65,536 bytes. AskedKeys and IdempotencyKeys hold a whole body in memory and rely on this
    /// limit to bound it.
    /// </summary>
    private const int MaxBodyBytes = 64 * 1024;

    public static WebApplication Build(BackendServerOptions options)
    {
        // Looks through the whole text, so one HTTPS address among several is enough to refuse
        // them all.
        if (options.Urls.Contains("https:", StringComparison.OrdinalIgnoreCase))
            throw new ValidationException("The server speaks plain HTTP. For HTTPS, put a reverse proxy in front of it.");

        var settings = ServerSettings.Read(options);
        var folder = DataFolder.Create(options.DataFolder);

        // The empty builder reads no appsettings and no environment, which belong to the program that hosts us.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        // The caller's socket is already bound, and the factory returns it whatever endpoint is
        // asked for, so the port is the socket's own and not the one in Urls.
        if (options.Listener is { } listener)
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);

        ConfigureHost(builder, options);
        AddServices(builder.Services.AddSingleton(settings).AddSingleton(folder), options);

        var app = builder.Build();
        // Comes before all else, so that the later steps see the client address and scheme that
        // the proxy passed on.
        if (!options.Embedded)
            TrustProxy(app);
        // Outside the steps below, so that what they throw, such as the refusals of
        // ClientVersionGate and IdempotencyKeys, becomes a reply.
        app.UseMiddleware<ErrorReplies>();
        app.Use(TidyRequest);
        app.UseMiddleware<ClientVersionGate>();
        // Must follow TidyRequest, which changes the path that is matched here, and precede
        // IdempotencyKeys, which asks the chosen endpoint whether it keeps its replies.
        app.UseRouting();
        app.UseMiddleware<Authentication>();
        app.UseMiddleware<PlayerBounds>();
        // Needs the Caller that Authentication leaves in the request's features, and throws on a
        // marked route without one.
        app.UseMiddleware<IdempotencyKeys>();
        MapRoutes(app);
        return app;
    }

    private static void ConfigureHost(WebApplicationBuilder builder, BackendServerOptions options)
    {
        // Below Warning the framework logs request paths, and some of ours hold invite codes and push tokens.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        // A failure to start reaches the caller, who says it in one line.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        if (options.Log is not null)
            builder.Logging.AddProvider(options.Log);

        // The last registration wins, so this takes the place of the console lifetime, which would
        // stop the server on Ctrl+C: in an embedded server, such signals are for the surrounding
        // program to handle.
        if (options.Embedded)
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        else
            LogToConsole(builder.Logging);

        // ThrowOnBadRequest makes a failed binding an exception instead of a bare 400, so that
        // ErrorReplies can say where in the JSON it went wrong.
        builder.Services
            .AddRoutingCore()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(3))
            .Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true)
            .ConfigureHttpJsonOptions(json =>
            {
                // The web defaults would also take "5" for 5; here a number in quotes is refused.
                json.SerializerOptions.NumberHandling = JsonNumberHandling.Strict;
                json.SerializerOptions.RespectNullableAnnotations = true;
                json.SerializerOptions.RespectRequiredConstructorParameters = true;
                // Put first, so that this context is asked about a type before the resolvers
                // already in the chain.
                json.SerializerOptions.TypeInfoResolverChain.Insert(0, ServerJsonContext.Default);
            });
    }

    // This and TrustProxy stand apart so that an embedded server, which calls neither, never loads their libraries.
    private static void LogToConsole(ILoggingBuilder logging) => logging.AddSimpleConsole(console => console.SingleLine = true);

    /// <summary>
    /// The known proxies stay at the library's default, which is loopback: headers from a proxy on
    /// another machine are ignored.
    /// </summary>
    private static void TrustProxy(WebApplication app) =>
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.All });

    /// <summary>
    /// All but Chance are singletons, shared by concurrent requests, so any state that they hold
    /// needs its own locking. DayClock is registered as itself, so a service that asks for the
    /// plain clock doesn't get it.
    /// </summary>
    private static void AddServices(IServiceCollection services, BackendServerOptions options) => services
        .AddSingleton(options.Clock)
        .AddSingleton<DayClock>()
        .AddSingleton(options)
        .AddTransient(_ => new Chance(options.RandomSeed))
        .AddSingleton<Database>()
        .AddSingleton<KeptReplies>()
        .AddSingleton<Tokens>()
        .AddSingleton<Players>()
        .AddSingleton<Throttle>()
        .AddSingleton<KnownAddresses>()
        .AddSingleton<KnownDevices>()
        .AddSingleton<PasswordHashing>()
        .AddSingleton<Mailer>()
        .AddSingleton<EmailAccounts>()
        .AddSingleton<AccountService>()
        .AddSingleton<PushTokens>()
        .AddSingleton<FriendService>()
        .AddSingleton<WalletService>()
        .AddSingleton<LivesService>()
        .AddSingleton<ProgressionService>()
        .AddSingleton<ShopService>()
        .AddSingleton<MissionService>()
        .AddSingleton<RiddleService>()
        .AddSingleton<RiddleFactory>()
        .AddSingleton<Bots>()
        .AddSingleton<MatchService>();

    private static void MapRoutes(WebApplication app)
    {
        var platform = app.MapGroup("/platform/quiddlet");
        // These lie under /game, where ClientVersionGate applies; the platform group is outside
        // its reach.
        var player = app.MapGroup("/game/users/{userId}");

        AccountEndpoints.Map(platform);
        FriendEndpoints.Map(app, platform);
        LegalEndpoints.Map(app);
        ShopEndpoints.Map(platform);
        GameEndpoints.Map(player);
        EconomyEndpoints.Map(player);
        MissionEndpoints.Map(player);
        RiddleEndpoints.Map(app, player);
        MatchEndpoints.Map(app);
    }

    /// <summary>
    /// Runs before routing: "/game//users/7" loses the character at index 5 and becomes
    /// "/game/users/7". Only one slash is taken out, and only right after "/game" in lower case.
    /// </summary>
    private static Task TidyRequest(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;

        // The game asks for progression with a double slash, which no route matches.
        if (request.Path.Value is { } path && path.StartsWith("/game//", StringComparison.Ordinal))
            request.Path = new PathString(path.Remove("/game".Length, 1));

        // Every body is UTF-8 JSON however it is labelled; the binder would throw on a charset that it doesn't know.
        if (HttpMethods.IsPost(request.Method))
            request.ContentType = "application/json";

        return next(context);
    }

    /// <summary>
    /// Starts without waiting and listens for no signal, so the server runs until the program that
    /// hosts it stops it.
    /// </summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
