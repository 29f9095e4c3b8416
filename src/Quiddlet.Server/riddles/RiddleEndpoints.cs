/*
 * Binds the riddle routes to their handlers. RiddleService deals riddles and stores answers,
 * ratings and reports, RiddleFactory takes uploads and lists those still to be rated, and pictures
 * come from the shipped catalogue or the stored uploads. The handlers take a userId that the
 * templates added to player don't name, so that builder's own prefix has to supply it.
 */
using Microsoft.AspNetCore.Http.Metadata;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Riddles;

internal static class RiddleEndpoints
{
    public static void Map(IEndpointRouteBuilder root, IEndpointRouteBuilder player)
    {
        // The library's methods are passed, not called, so mapping the routes reads no riddle
        // file.
        MapDeal(player, "/riddles", RiddleLibrary.Words);
        MapDeal(player, "/lemmasWithImages", RiddleLibrary.Pictures);
        MapDeal(player, "/riddlesForZideder", RiddleLibrary.Trivia);

        var routes = player.MapGroup("/riddles");
        routes.MapGet("/rate", (string userId, RiddleQuery query, RiddleFactory factory) =>
            query.Reply(factory.Unrated(userId, query.Language, query.Quantity)));
        routes.MapPost("/answer", (string userId, AnswerRequest body, RiddleService riddles) => riddles.Answer(userId, body)).Idempotent();
        routes.MapPost("/{id}/rate", (string userId, string id, RateRequest body, RiddleService riddles) => riddles.Rate(userId, id, body)).Idempotent();
        // The route, not the body, decides the source that is stored with a report.
        routes.MapPost("/{id}/report", (string userId, string id, ReportRequest body, RiddleService riddles) =>
            riddles.Report(userId, id, "factory", body)).Idempotent();
        routes.MapPost("/{id}/gameplayReport", (string userId, string id, ReportRequest body, RiddleService riddles) =>
            riddles.Report(userId, id, "gameplay", body)).Idempotent();

        // JSON carries the picture as base64, so one of the full 1,048,576 bytes takes 1,398,104
        // characters: twice the picture's limit leaves room for that and the text. The exact limit
        // is checked on the decoded bytes in Upload.
        root.MapPost("/factory/users/{userId}/riddle/v2", (string userId, UploadRequest body, RiddleFactory factory) =>
                factory.Upload(userId, body))
            .WithMetadata(new BodyLimit(2 * RiddleFactory.MaxPictureBytes))
            .Idempotent();

        // The game downloads pictures without its token.
        root.MapGet(RiddleLibrary.PicturesRoute + "/{name}.png", ShippedPicture).AllowAnonymous();
        root.MapGet(RiddleFactory.PicturesRoute + "/{id}", UploadedPicture).AllowAnonymous();
    }

    internal static IResult ShippedPicture(string name) =>
        RiddleLibrary.PictureFile(name) is { } file ? Results.File(file, "image/png") : Results.NotFound();

    /// <summary>A player's bytes: a browser that opens the address must take them for the picture that they are labelled as.</summary>
    internal static IResult UploadedPicture(string id, RiddleFactory factory, HttpResponse response)
    {
        // An unknown id gives a pair of nulls and a riddle without a picture gives null bytes, so
        // both end as not found.
        if (factory.Picture(id) is not ({ } bytes, var mediaType))
            return Results.NotFound();

        response.Headers.XContentTypeOptions = "nosniff";
        return Results.File(bytes, mediaType);
    }

    /// <summary>
    /// The language is known only once a request's query is bound, hence a function instead of a
    /// list of riddles.
    /// </summary>
    private static void MapDeal(IEndpointRouteBuilder player, string route, Func<string, IEnumerable<Riddle>> inLanguage) =>
        player.MapGet(route, (string userId, RiddleQuery query, RiddleService riddles) =>
            query.Reply(riddles.Deal(userId, inLanguage(query.Language), query.Quantity)));

    /// <summary>
    /// Routing reads this metadata and sets the limit for the matched request, in place of the
    /// server's general one.
    /// </summary>
    private sealed record BodyLimit(long? MaxRequestBodySize) : IRequestSizeLimitMetadata;
}
