/*
 * Checks riddles over HTTP from both sides: what the server deals (pictures, trivia, word riddles)
 * and what players send back (uploads, answers, ratings, reports). Upload sends a riddle as its
 * author, Unrated lists the uploads a player can still judge, and Download fetches a riddle's
 * first picture. Most tests look only at replies, while one also counts database rows to show that
 * a repeated request stores nothing more.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Tests.Riddles;

public class RiddleTests
{
    /// <summary>
    /// Three bytes that mark a JPEG, padded with zeros to 100,003 bytes. The server takes it as a
    /// picture, so the opening bytes are enough for it.
    /// </summary>
    private static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, .. new byte[100_000]];

    [Fact]
    public async Task Picture_riddles_come_shuffled_unanswered_first_with_pictures_that_anyone_can_download()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        async Task<List<JsonNode>> Deal(string lang) =>
            (await ann.Get($"lemmasWithImages?userId={ann.Id}&quantity=100&lang={lang}&isFTUE=False")).Json.Items("riddles");

        var riddles = await Deal("es");
        var ids = riddles.ConvertAll(riddle => riddle.Text("id"));
        // Compares the lists in order, so the same riddles in another order count as different.
        Assert.NotEqual(ids, (await Deal("es")).ConvertAll(riddle => riddle.Text("id")));
        foreach (var riddle in riddles)
            Assert.Equal("PNG"u8.ToArray(), (await Download(server, riddle))[1..4]);

        (await ann.Post("riddles/answer", new { riddleIds = ids[..^1].Append("10042"), correctAnswer = true })).Succeeded();
        // The one riddle left unanswered must now lead the list, wherever the shuffle puts the
        // rest.
        Assert.Equal(ids[^1], (await Deal("es"))[0].Text("id"));
        // A language without picture riddles gives an empty list, not riddles in another language.
        Assert.Empty(await Deal("nl"));
        var everyLanguage = new List<JsonNode>();
        foreach (var lang in (string[])["en", "es", "de", "fr", "it", "pt"])
        {
            var dealt = await Deal(lang);
            Assert.All(dealt, riddle => Assert.Equal(lang, riddle.Text("metadata.language")));
            everyLanguage.AddRange(dealt);
        }

        // Counts distinct ids over six languages, so an id shared by two languages would lower the
        // total. The answered Spanish riddles are still dealt, only later, and so still count.
        Assert.Equal(360, everyLanguage.DistinctBy(riddle => riddle.Text("id")).Count());
        // The encoded slash must not lead out of the pictures folder.
        Assert.Equal(404, (await server.Send(HttpMethod.Get, "/game/pictures/..%2Fsecret.png")).Status);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public async Task Trivia_has_three_wrong_answers_and_the_riddle_list_is_stocked(string lang)
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");

        var trivia = (await ann.Get($"riddlesForZideder?quantity=100&lang={lang}")).Json.Items("riddles");
        Assert.InRange(trivia.Count, 30, 100);
        // Except drops duplicates as well as the solution, so a count of 3 needs three different
        // wrong answers. With the solution or a repeat among three, it would be 2.
        Assert.All(trivia, question => Assert.Equal(
            (lang, 3),
            (question.Text("metadata.language"),
                question.Items("metadata.extraAnswers").Select(answer => (string?)answer).Except([question.Text("solution")]).Count())));
        Assert.Equal(10, (await ann.Get($"riddles?quantity=10&lang={lang}&country=US")).Json.Items("riddles").Count);
    }

    [Fact]
    public async Task An_upload_is_shown_to_others_until_they_rate_or_report_it()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob, cy) = (await server.Register("ann"), await server.Register("bob"), await server.Register("cy"));
        (await Upload(server, ann, "A Sleepy otter", "sleepy", Jpeg)).Succeeded();

        // The upload writes "Sleepy" and gives "sleepy" as its solution, and is accepted, so case
        // does not matter there.
        var riddle = Assert.Single(await Unrated(bob));
        Assert.Equal(Jpeg, await Download(server, riddle));
        // A plain client without a token, to show that the picture needs no sign-in and to read
        // the headers. The type has to match the bytes, and nosniff keeps browsers from guessing
        // another.
        using (var http = new HttpClient())
        {
            using var picture = await http.GetAsync(new Uri(server.Backend.Origin, (string)riddle.Items("clue.imagePaths")[0]!));
            Assert.Equal(
                ("image/jpeg", "nosniff"),
                (picture.Content.Headers.ContentType?.MediaType, string.Join(',', picture.Headers.GetValues("X-Content-Type-Options"))));
        }

        // An unknown rating is refused and must not use up bob's verdict, as his LIKE still has to
        // pass.
        Assert.Equal(400, (await bob.Post($"riddles/{riddle.Text("id")}/rate", new { rate = "MEH" })).Status);
        (await bob.Post($"riddles/{riddle.Text("id")}/rate", new { rate = "LIKE" })).Succeeded();
        // Bob's rating takes the riddle off his own list only.
        Assert.Single(await Unrated(cy));
        (await cy.Post($"riddles/{riddle.Text("id")}/report", new { reason = "SPAM" })).Succeeded();

        // The list is empty for three reasons: ann wrote the riddle, bob rated it and cy reported
        // it.
        foreach (var player in new[] { ann, bob, cy })
            Assert.Empty(await Unrated(player));
    }

    [Fact]
    public async Task Only_riddles_that_the_server_knows_can_be_answered_rated_or_reported_and_each_once()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        (await Upload(server, ann, "A Sleepy otter", "sleepy", null)).Succeeded();
        // Bob asks, since an author is not shown her own upload.
        var uploaded = Assert.Single(await Unrated(bob)).Text("id");
        (string Id, int Status)[] ids =
        [
            ("word-en-10001", 200), ("10001", 200), ("word-pt-10001", 404), ("picture-es-1", 200), ("trivia-en-1", 200),
            (uploaded, 200), ("picture-en-9999", 404), ("made-up", 404),
        ];

        // Sends each request twice and expects the same status both times: a repeat of a known id
        // is answered as a success, not as a conflict.
        foreach (var (id, status) in ids)
        {
            foreach (var send in (Func<Task<Reply>>[])
                [
                    () => bob.Post("riddles/answer", new { riddleIds = new[] { id }, correctAnswer = false }),
                    () => bob.Post($"riddles/{id}/rate", new { rate = "LIKE" }),
                    () => bob.Post($"riddles/{id}/report", new { reason = "SPAM" }),
                    () => bob.Post($"riddles/{id}/gameplayReport", new { reason = "OTHER" }),
                ])
            {
                Assert.Equal(status, (await send()).Status);
                Assert.Equal(status, (await send()).Status);
            }
        }

        // One known and one unknown id: the unknown one decides, and the batch is refused.
        Assert.Equal(404, (await bob.Post("riddles/answer", new { riddleIds = new[] { "trivia-en-1", "made-up" }, correctAnswer = true })).Status);
        // Five of the ids are known. Sent twice, they leave five answers and five ratings, and ten
        // reports because report and gameplayReport each store one. "word-en-10001" and "10001"
        // count as two.
        Assert.Equal(
            (5, 5, 10),
            server.Backend.Services.GetRequiredService<Database>().Read(db => (
                db.ExecuteScalar<int>("SELECT count(*) FROM riddle_answers"),
                db.ExecuteScalar<int>("SELECT count(*) FROM riddle_ratings"),
                db.ExecuteScalar<int>("SELECT count(*) FROM riddle_reports"))));
    }

    [Fact]
    public async Task Every_riddle_dealt_in_any_language_can_be_answered()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");

        foreach (var list in new[] { "riddles", "lemmasWithImages", "riddlesForZideder" })
        {
            foreach (var lang in new[] { "en", "es", "fr", "de", "it", "pt" })
            {
                // Feeds back the very ids that were dealt, so a list that deals ids which the
                // answer route does not know fails for that list and language.
                var ids = (await ann.Get($"{list}?quantity=100&lang={lang}")).Json.Items("riddles").ConvertAll(riddle => riddle.Text("id"));
                foreach (var batch in ids.Chunk(100))
                    (await ann.Post("riddles/answer", new { riddleIds = batch, correctAnswer = true })).Succeeded();
            }
        }
    }

    [Fact]
    public async Task A_faulty_upload_is_refused_with_the_code_that_the_game_looks_for()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        (string Text, string Solution, byte[]? Picture)[] faulty =
        [
            ("An otter", "badger", null),
            ("An owl", "owl", null),
            ("otter".PadRight(161, '!'), "otter", null),
            ("otter".PadRight(31, '!'), "otter", Jpeg),
            ("An otter", "otter", "<script>"u8.ToArray()),
            ("An otter", "otter", [.. Jpeg, .. new byte[1024 * 1024]]),
        ];

        foreach (var (text, solution, picture) in faulty)
        {
            var reply = await Upload(server, ann, text, solution, picture);
            // The status alone is not enough, as the game reads the code from the body, where it
            // is compared as text.
            Assert.Equal((400, "1000"), (reply.Status, JsonNode.Parse(reply.Text)!.Text("code")));
        }

        // A far larger request gets 413 instead of 400, so it is refused for its size and not with
        // the code above.
        Assert.Equal(413, (await Upload(server, ann, "An otter", "otter", new byte[3_000_000])).Status);
        // None of the refused uploads may have been stored, so a new player finds nothing to rate.
        Assert.Empty(await Unrated(await server.Register("bob")));
    }

    /// <summary>
    /// A null image stands for a riddle without a picture. The request carries the author's own id
    /// and token.
    /// </summary>
    private static Task<Reply> Upload(TestServer server, TestPlayer author, string text, string solution, byte[]? image) => server.Post(
        $"/factory/users/{author.Id}/riddle/v2",
        new { language = "en", country = "GB", metadata = new { solution, text, image } },
        author.Token);

    private static async Task<List<JsonNode>> Unrated(TestPlayer player) =>
        (await player.Get("riddles/rate?quantity=20&lang=en")).Json.Items("riddles");

    private static async Task<byte[]> Download(TestServer server, JsonNode riddle) =>
        (await server.Send(HttpMethod.Get, (string)riddle.Items("clue.imagePaths")[0]!)).Succeeded().Bytes;
}
